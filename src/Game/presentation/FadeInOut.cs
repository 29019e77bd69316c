using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Presentation;

/// <summary>
/// Fades the alpha of <see cref="target"/> from <see cref="startA"/> to <see cref="endA"/> over <see cref="time"/>
/// seconds after a wait, then optionally loads <see cref="targetScene"/>. A level script restarts it with
/// <see cref="t_time"/> = 0 and a new pair of alphas. In the menu it also hears the start touch on a solved
/// picture puzzle (when <see cref="puzzleCollider"/> is set), unless the level select or settings are open.
/// </summary>
public sealed class FadeInOut : Behaviour
{
    public SpriteRenderer? target;

    public float startA;

    public float endA;

    /// <summary>Seconds before the fade begins.</summary>
    public float forwardWaitTime;

    /// <summary>Length of the fade in seconds.</summary>
    public float time;

    public bool directOut;

    public string targetScene = string.Empty;

    /// <summary>Menu start touch: the area that starts the game; the touch must also meet <see cref="mouseCollider"/>.</summary>
    public BoxCollider3D? puzzleCollider;

    public BoxCollider3D? mouseCollider;

    /// <summary>Menu start touch: the puzzle whose end object the touch shows.</summary>
    public FetchTo? fetchManager;

    /// <summary>Seconds since the fade was (re)started.</summary>
    public float t_time;

    /// <summary>Menu start touch: copied under the main camera.</summary>
    public SceneObject? audio;

    public AudioClip? startGame;

    public AudioSource? audioSource;

    protected override void Start()
    {
        t_time = 0f;
        audioSource = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        t_time += Time.DeltaTime;
        var fading = t_time - forwardWaitTime;
        if (target is not null)
        {
            var alpha = startA + ((endA - startA) * Progress(fading));
            target.Color = target.Color.WithAlpha(alpha);
        }

        if (puzzleCollider is not null)
        {
            HearStartTouch();
        }

        if (directOut && fading > time)
        {
            // Asked again each frame until the switch at the end of the frame takes it.
            Game.Scenes.Load(targetScene);
        }
    }

    private void HearStartTouch()
    {
        if (Runtime?.Services.Get<LevelSelect>() is { SceneObject.ActiveInHierarchy: true }
            || Runtime?.Services.Get<ConfigController>() is { SceneObject.ActiveInHierarchy: true }
            || TouchRay.FromSingleTouch(Game, out var touch) is not { } ray
            || touch.Phase != TouchPhase.Began
            || TouchRay.Hit(ray, puzzleCollider) is null
            || TouchRay.Hit(ray, mouseCollider) is null)
        {
            return;
        }

        audioSource?.PlayOneShot(startGame);
        fetchManager?.endTarget?.SetActive(true);
        if (audio is not null && MainCamera.Find(Game) is { } camera)
        {
            Instantiate(audio, camera.Transform);
        }
    }

    /// <summary>0..1 through the fade; a fade of no length is a cut, not a division by zero.</summary>
    private float Progress(float fading) => time > 0f ? Math.Clamp(fading / time, 0f, 1f) : fading >= 0f ? 1f : 0f;
}
