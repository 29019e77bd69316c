using Roadfold.Engine.Input;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

public sealed partial class PlayerPosition
{
    public const string BagTag = "Bag";

    /// <summary>How far a touch ray reaches.</summary>
    public const float RayLength = 50f;

    /// <summary>Shows the hold ring filled to <paramref name="time"/> (0 to 1); a full ring is hidden at once.</summary>
    public void SetCircle(float time)
    {
        if (circle is null)
        {
            return;
        }

        ShowAtFeet(circle);
        if (time > 1f)
        {
            CloseCircle();
            time = 1f;
        }

        circle.GetComponent<SpriteSequencePlay>()?.setSprite(time);
    }

    public void CloseCircle() => circle?.SetActive(false);

    /// <summary>A finger held still on the figure fills the ring toward opening the bag; lifting it resets both.</summary>
    private void Hold(GameManager manager)
    {
        if (Input.TouchCount != 1)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (IsShown && touch.Phase == TouchPhase.Stationary && OnFigure(touch))
        {
            manager.playerTime += Time.DeltaTime;
            SetCircle(manager.playerTime / manager.menuTime);
        }

        if (touch.Phase == TouchPhase.Ended)
        {
            manager.playerTime = 0f;
            CloseCircle();
        }
    }

    private bool OnFigure(Touch touch) =>
        playerCollider is { IsLive: true } collider
        && MainCamera.Find(Game) is { } camera
        && collider.Intersect(camera.ScreenPointToRay(touch.Position)) is <= RayLength
        && collider.SceneObject.CompareTag(BagTag);
}
