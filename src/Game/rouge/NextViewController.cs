using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>The preview's turn animation and its sound, played when the piece turns.</summary>
public sealed class NextViewController : Behaviour
{
    public FrameAnimation? anim;

    /// <summary>The turn sound, played by an event of the animation.</summary>
    public AudioClip? rotate;

    public AudioSource? audioSource;

    protected override void Start()
    {
        anim = GetComponent<FrameAnimation>();
        audioSource = GetComponent<AudioSource>();
        AnimStop();
    }

    public void AnimPlay() => anim?.Play();

    public void AnimStop() => anim?.Stop();

    /// <summary>Run by the animation's event.</summary>
    public void AudioPlay() => audioSource?.PlayOneShot(rotate);
}
