using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Animation;

/// <summary>A player's bindings, one per clip, made when the clip first plays.</summary>
internal sealed class ClipBindings
{
    private readonly Dictionary<AnimationClip, ClipBinding> bound = new(ReferenceEqualityComparer.Instance);

    public ClipBinding For(Behaviour player, AnimationClip clip)
    {
        if (!bound.TryGetValue(clip, out var binding))
        {
            binding = new ClipBinding(player, $"Clip '{clip.Name}'", clip.Tracks, clip.Events, clip.Length);
            bound[clip] = binding;
        }

        return binding;
    }
}
