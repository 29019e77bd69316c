using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>Plays <see cref="slide"/> when the slider's handle (the object named "滑块") enters its trigger.</summary>
public sealed class SliderAudio : Behaviour
{
    /// <summary>The name the slider handle has in the scenes.</summary>
    public const string HandleName = "滑块";

    public AudioSource? audioSource;

    public AudioClip? slide;

    // The physics only reports contacts that persist, so an entry is a contact the previous step did not have.
    private HashSet<BoxCollider2D> previousStep = [];
    private HashSet<BoxCollider2D> thisStep = [];

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void FixedUpdate()
    {
        (previousStep, thisStep) = (thisStep, previousStep);
        thisStep.Clear();
    }

    protected override void OnTriggerStay2D(BoxCollider2D other)
    {
        if (thisStep.Add(other) && !previousStep.Contains(other) && other.SceneObject.Name == HandleName && slide is not null)
        {
            audioSource?.PlayOneShot(slide);
        }
    }
}
