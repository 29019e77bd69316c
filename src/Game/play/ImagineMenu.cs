using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Play;

/// <summary>
/// A found piece's bag button. The first time the menu opens after the piece was found, the piece waits, then
/// fades in twice and becomes draggable; a press on the button while it may be dragged starts the pull out of
/// the bag. A new piece wears a red marker until its button is pressed.
/// </summary>
public sealed class ImagineMenu : Behaviour
{
    /// <summary>The reveal's time when it ends: a wait, then two fades of half a second.</summary>
    public const float RevealEnd = 1.75f;

    /// <summary>How much longer the reveal waits when the piece is found while the menu is open.</summary>
    public const float OpenWait = 2.6f;

    /// <summary>The alpha of a found piece that may not be dragged now.</summary>
    public const float LockedAlpha = 0.7f;

    private const float FadeStart = 0.75f;
    private const float SecondFadeStart = 1.25f;

    /// <summary>The reveal's time.</summary>
    public float time;

    /// <summary>The button's bag index.</summary>
    public int index;

    /// <summary>The drag behaviour of the button's piece.</summary>
    public BlockDrag? blockDrag;

    /// <summary>The reveal is running.</summary>
    public bool isActive;

    /// <summary>The button's child 1: the red marker of a new piece.</summary>
    public SceneObject? redSpot;

    private SpriteRenderer? Renderer => GetComponent<SpriteRenderer>();

    private SpriteRenderer? FrameRenderer => GetComponent<BagButton>()?.FrameRenderer;

    /// <summary>Binds the button to bag piece <paramref name="i"/>; found while the menu is shut, it wears its marker at once.</summary>
    public void SetIndex(int i, bool isOpen)
    {
        index = i;
        blockDrag = GameManager.Instance?.GetBlockDrag(i);
        if (isOpen)
        {
            time -= OpenWait;
            return;
        }

        ShowRedSpot();
    }

    /// <summary>The menu is open: a reveal still to come starts.</summary>
    public void ActiveAnim()
    {
        if (time < RevealEnd)
        {
            isActive = true;
        }
    }

    protected override void Update()
    {
        if (isActive)
        {
            Reveal();
            return;
        }

        var alpha = blockDrag is { canDrag: true } ? 1f : LockedAlpha;
        SetAlpha(Renderer, alpha);
        SetAlpha(FrameRenderer, alpha);
    }

    protected override void OnPointerOver()
    {
        if (blockDrag is { canDrag: true })
        {
            SetCursor(MouseAnimation.Cover);
        }

        Transform.LocalScale = new Vector3(BagLayout.PressedScale, BagLayout.PressedScale, 1f);
    }

    protected override void OnPointerExit()
    {
        SetCursor(MouseAnimation.Common);
        Transform.LocalScale = BagLayout.ButtonSize(1f);
    }

    protected override void OnPointerDown()
    {
        if (blockDrag is not { canDrag: true })
        {
            return;
        }

        GameManager.Instance?.TryChooseImagineBlock(index);
        redSpot?.SetActive(false);
    }

    /// <summary>Invisible until <see cref="FadeStart"/>, then two half-second fades in, then draggable.</summary>
    private void Reveal()
    {
        var t = time;
        if (t >= RevealEnd)
        {
            blockDrag?.canDrag = true;
            isActive = false;
            time = 2f;
            return;
        }

        if (t < FadeStart && t > 0f && redSpot is null)
        {
            ShowRedSpot();
        }

        time += Time.DeltaTime;
        SetAlpha(Renderer, t < FadeStart ? 0f : 2f * (time - (t < SecondFadeStart ? FadeStart : SecondFadeStart)));
    }

    private void ShowRedSpot()
    {
        if (redSpot is null && Transform.ChildCount > 1)
        {
            redSpot = Transform.GetChild(1).SceneObject;
        }

        redSpot?.SetActive(true);
    }

    private void SetCursor(string state)
    {
        if (Runtime?.Services.Get<MouseAnimation>() is { } cursor)
        {
            cursor.animationNow = state;
        }
    }

    private static void SetAlpha(SpriteRenderer? renderer, float alpha)
    {
        if (renderer is not null)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
