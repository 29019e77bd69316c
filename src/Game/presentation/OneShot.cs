using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Plays a clip once on the audio source of a behaviour's own object.</summary>
internal static class OneShot
{
    public static void Play(Behaviour owner, AudioClip? clip)
    {
        if (clip is null)
        {
            return;
        }

        if (owner.GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(clip);
        }
        else
        {
            owner.Runtime?.Log.Error($"{owner.GetType().Name} on '{owner.Name}' has no audio source for '{clip.Name}'.");
        }
    }
}
