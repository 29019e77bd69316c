using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;

namespace Roadfold.Game.Presentation;

/// <summary>The camera the scenes tag "MainCamera"; touches are turned into rays through it.</summary>
internal static class MainCamera
{
    public const string Tag = "MainCamera";

    public static Camera? Find(GameRuntime runtime) => runtime.CameraWithTag(Tag);
}
