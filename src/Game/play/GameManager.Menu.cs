using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

public sealed partial class GameManager
{
    /// <summary>The satchel's marker grows to full size in this many seconds.</summary>
    public const float SpotGrowTime = 0.4f;

    /// <summary>The satchel's alpha right after the menu closes, until its flip-book takes over again.</summary>
    public const float ClosedIconAlpha = 0.5f;

    /// <summary>The figure's movement lock is the bag's own, taken while a button is pressed or a piece dragged.</summary>
    private bool holdsMoveLock;

    /// <summary>Opens the menu, unless the figure is walking.</summary>
    public void OpenMenu()
    {
        if (Figure is { roadIndex: not -1 })
        {
            return;
        }

        isOpen = true;
        bagUI?.SetActive(false);
        if (disappearCount < 0f)
        {
            disappearCount = 0f;
        }

        Figure?.CloseCircle();
    }

    /// <summary>
    /// Closes the menu and gives the satchel back; nothing while it is closed. The figure may move again only if
    /// the bag was what held it: a level script's lock (a ride, the end walk) stays.
    /// </summary>
    public void CloseMenu()
    {
        if (!isOpen)
        {
            return;
        }

        isOpen = false;
        bagUI?.SetActive(true);
        if (bagUI?.GetComponentInChildren<UIImagePlayer>(includeInactive: true) is { } player)
        {
            player.playing = false;
            if (player.image is { } image)
            {
                image.Sprite = player.defaultTexture;
                image.Color = Color.White.WithAlpha(ClosedIconAlpha);
            }
        }

        if (disappearCount < disappearTime)
        {
            disappearCount = disappearTime;
        }

        ReleaseMoveLock();
    }

    /// <summary>The back key's share of the bag: closes an open menu and says whether one was open.</summary>
    public bool CloseOpenMenu()
    {
        if (!isOpen)
        {
            return false;
        }

        CloseMenu();
        return true;
    }

    /// <summary>The satchel's button: closes an open menu, opens a closed one.</summary>
    public void BagMenu()
    {
        if (isOpen)
        {
            CloseMenu();
        }
        else
        {
            OpenMenu();
        }
    }

    /// <summary>The bag stops the figure from taking walk requests, if nothing else has already.</summary>
    internal void TakeMoveLock()
    {
        if (Figure is { canMove: true } figure)
        {
            figure.canMove = false;
            holdsMoveLock = true;
        }
    }

    /// <summary>Gives the figure back its walks if the bag took them; a lock someone else set stays.</summary>
    internal void ReleaseMoveLock()
    {
        if (holdsMoveLock && Figure is { } figure)
        {
            figure.canMove = true;
        }

        holdsMoveLock = false;
    }

    /// <summary>The satchel's marker grows while a found piece is still new and the menu is closed.</summary>
    private void BagSpot()
    {
        if (bagSpot is null)
        {
            return;
        }

        var fresh = !isOpen && blockButtons.Any(b => b.GetComponent<ImagineMenu>()?.redSpot is { ActiveSelf: true });
        if (fresh)
        {
            bagTime = bagSpot.ActiveSelf ? MathF.Min(bagTime + Time.DeltaTime, SpotGrowTime) : 0f;
            bagSpot.Transform.LocalScale = new Vector3(bagTime / SpotGrowTime);
        }

        bagSpot.SetActive(fresh);
    }

    /// <summary>Opens the menu once the hold on the figure is long enough, and runs the opening or closing curve.</summary>
    private void Menu()
    {
        if (playerTime > menuTime && !isOpen)
        {
            OpenMenu();
        }

        var step = 2f * Time.DeltaTime;
        if (isOpen)
        {
            Figure?.CloseCircle();
            disappearCount += step;
            Layout(MathF.Min(BagLayout.Curve(disappearCount / disappearTime), 1f));
            foreach (var menu in blockButtons.Select(b => b.GetComponent<ImagineMenu>()).OfType<ImagineMenu>())
            {
                menu.ActiveAnim();
            }
        }
        else
        {
            disappearCount -= step;
            Layout(MathF.Max(BagLayout.Curve(disappearCount / disappearTime), 0f));
        }
    }

    /// <summary>The buttons and the panel at opening <paramref name="g"/>.</summary>
    private void Layout(float g)
    {
        for (var i = 0; i < blockButtons.Count; i++)
        {
            var button = blockButtons[i];
            button.Transform.LocalScale = BagLayout.ButtonSize(g);
            button.Transform.LocalPosition = BagLayout.ButtonPosition(i, g);
            if (button.Renderer is { } renderer)
            {
                renderer.Color = renderer.Color.WithAlpha(g);
            }
        }

        if (bagBackground is not null)
        {
            bagBackground.Transform.LocalScale = BagLayout.BackgroundSize(g);
            bagBackground.Transform.LocalPosition = BagLayout.BackgroundPosition(g);
        }
    }
}
