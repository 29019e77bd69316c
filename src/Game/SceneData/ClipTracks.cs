using System.Numerics;
using Roadfold.Engine.Animation;

namespace Roadfold.Game.SceneData;

/// <summary>Tracks that several scenes' clips build the same way.</summary>
internal static class ClipTracks
{
    /// <summary>The same scale on x and y at each key (z stays 1), for things that pop, grow and shrink.</summary>
    public static TransformTrack UniformScale(string path, params (float Time, float Scale)[] keys) =>
        new(path, TransformProperty.LocalScale, [.. keys.Select(key => new Keyframe<Vector3>(key.Time, new Vector3(key.Scale, key.Scale, 1f)))]);
}
