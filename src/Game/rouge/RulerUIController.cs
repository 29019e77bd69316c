using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The layer ruler at the right edge: it marks the walker's and the target's layers, slides in while the pointer is
/// over it, and there lets the player pick a layer with its pin, whose blocks then show their layer badges; with the
/// pointer elsewhere every badge is hidden. Places are in interface units of the ruler's parent, whose origin is the
/// view's centre.
/// </summary>
public sealed class RulerUIController : Behaviour, IUiPointerHandler
{
    public static readonly float InX = 876f * RougeLayout.PixelUnit;

    public static readonly float OutX = 981f * RougeLayout.PixelUnit;

    public static readonly float RestY = 40f * RougeLayout.PixelUnit;

    /// <summary>How near the pointer must come to a layer's mark to pick it.</summary>
    public static readonly float PickReach = 20f * RougeLayout.PixelUnit;

    /// <summary>The walker's marker steps this far right when it shares the target's layer.</summary>
    public static readonly float SharedStep = 40f * RougeLayout.PixelUnit;

    public SceneObject? pin;

    public SceneObject? player;

    public SceneObject? target;

    /// <summary>The ruler's local y of layer i + 1.</summary>
    public List<float> yPos = [];

    public AudioClip? pinAudio;

    public AudioClip? rulerAudio;

    public AudioSource? audioSource;

    /// <summary>The layer the pin last pointed at; 0 before the first pick.</summary>
    public int currentLayer;

    /// <summary>The pointer is over the ruler.</summary>
    public bool isActive;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    public void OnUiPointerEnter(UiPointer pointer)
    {
        isActive = true;
        pin?.SetActive(true);
        audioSource?.PlayOneShot(rulerAudio);
    }

    public void OnUiPointerExit(UiPointer pointer)
    {
        isActive = false;
        pin?.SetActive(false);
    }

    protected override void Update()
    {
        var k = Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
        var at = Transform.LocalPosition;
        var goal = new Vector3(isActive ? InX : OutX, RestY, 0f);
        Transform.LocalPosition = at + ((goal - at) * k);
        var board = RougeGraphManager.Instance;
        if (isActive)
        {
            Pick(board);
        }
        else
        {
            board?.ShowAllLayer();
        }

        Markers();
    }

    /// <summary>The first layer whose mark lies within reach of the pointer's height; none leaves all as it is.</summary>
    private void Pick(RougeGraphManager? board)
    {
        var height = Game.Screen.Height;
        if (height <= 0)
        {
            return;
        }

        var pointer = (Input.MousePosition.Y - (height / 2f)) * RougeLayout.InterfaceHeight / height;
        for (var i = 0; i < yPos.Count; i++)
        {
            if (MathF.Abs(pointer - Transform.LocalPosition.Y - yPos[i]) < PickReach)
            {
                if (pin is not null)
                {
                    var held = pin.Transform.LocalPosition;
                    pin.Transform.LocalPosition = held with { Y = yPos[i] };
                }

                board?.ShowLayer(i + 1);
                if (i + 1 != currentLayer)
                {
                    audioSource?.PlayOneShot(pinAudio);
                }

                currentLayer = i + 1;
                return;
            }
        }
    }

    /// <summary>
    /// The target's marker at its layer (the first before there is a target), the walker's at its own, a step to
    /// the right when the two share a layer. A layer the ruler has no mark for leaves its marker where it was.
    /// </summary>
    private void Markers()
    {
        var t = SceneRandomController.Instance?.target.Layer ?? 0;
        var p = RougePlayerPosition.Instance?.pos.Layer ?? 0;
        if (target is not null && Mark(t == 0 ? 1 : t) is { } targetY)
        {
            var held = target.Transform.LocalPosition;
            target.Transform.LocalPosition = held with { Y = targetY };
        }

        if (player is not null && Mark(p) is { } playerY)
        {
            var shared = p == t || (t == 0 && p == 1);
            var held = player.Transform.LocalPosition;
            player.Transform.LocalPosition = new Vector3(shared ? SharedStep : 0f, playerY, held.Z);
        }
    }

    private float? Mark(int layer) => layer >= 1 && layer <= yPos.Count ? yPos[layer - 1] : null;
}
