using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The target flag: it shows the target's layer, and when its animation over a new target ends it hands the camera
/// from the target back to the walker, which the camera then follows for <see cref="FollowTime"/>.
/// </summary>
public sealed class FlagController : Behaviour
{
    /// <summary>Seconds the camera follows the walker after the swing, even while it stands.</summary>
    public const float FollowTime = 3f;

    public AudioClip? flag;

    public AudioSource? audioSource;

    public FrameAnimation? anim;

    /// <summary>One picture per layer: entry L - 1 shows layer L.</summary>
    public List<Sprite> flags = [];

    private SpriteRenderer? picture;

    protected override void Start()
    {
        audioSource = GetComponent<AudioSource>();
        anim = GetComponent<FrameAnimation>();
        picture = GetComponent<SpriteRenderer>();
    }

    /// <summary>Run by an event of the flag animation.</summary>
    public void PlayAudio() => audioSource?.PlayOneShot(flag);

    /// <summary>Run by the flag animation's last event: the camera goes back to the walker.</summary>
    public void Stop()
    {
        anim?.Stop();
        if (RougeGameCameraController.Instance is { } camera)
        {
            camera.isRandom = false;
            camera.isEndRandom = true;
        }

        Invoke(nameof(FlagView), FollowTime);
    }

    public void FlagView()
    {
        if (RougeGameCameraController.Instance is { } camera)
        {
            camera.isEndRandom = false;
        }
    }

    protected override void Update()
    {
        // The target's layer indexes the pictures; before the first target (layer 0) or above the last picture the
        // flag keeps what it shows.
        var layer = SceneRandomController.Instance?.target.Layer ?? 0;
        if (picture is not null && layer >= 1 && layer <= flags.Count)
        {
            picture.Sprite = flags[layer - 1];
        }
    }
}
