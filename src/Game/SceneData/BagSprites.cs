using System.Numerics;
using Roadfold.Engine.Rendering;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The bag's pictures; <c>Roadfold.Art</c> paints each from its name. The button's parts live in the button's own
/// space, which the menu shows at <see cref="Play.BagLayout.ButtonScale"/>, so they are that much larger than they look.
/// </summary>
public static class BagSprites
{
    public const string Prefix = "bag/";

    /// <summary>The satchel on the screen, at rest.</summary>
    public const string Icon = Prefix + "icon";

    /// <summary>The satchel while the figure walks: the bag cannot be opened.</summary>
    public const string GrayIcon = Prefix + "gray";

    /// <summary>Frames of the satchel under the pointer: the flap lifts and a glint runs over the clasp.</summary>
    public const int HoverFrames = 6;

    /// <summary>Seconds of one pass of the hover frames.</summary>
    public const float HoverDuration = 0.6f;

    public const string HoverPrefix = Prefix + "hover/";

    /// <summary>The rounded tile behind a piece on its button.</summary>
    public const string Frame = Prefix + "frame";

    /// <summary>The red marker of a piece that has not been pressed yet, on its button and on the satchel.</summary>
    public const string Marker = Prefix + "marker";

    /// <summary>The panel behind the open menu.</summary>
    public const string Background = Prefix + "background";

    /// <summary>The soft light under a current piece while it may be placed.</summary>
    public const string UnderWhite = Prefix + "underWhite";

    /// <summary>Frames of the puff where something vanishes.</summary>
    public const int PuffFrames = 8;

    public const string PuffPrefix = Prefix + "puff/";

    /// <summary>The side of a button's tile in the button's units.</summary>
    public const float FrameSide = 14.5f;

    /// <summary>The largest side of a piece's picture on its button, in the button's units.</summary>
    public const float PictureSide = 11.5f;

    /// <summary>The button's marker in the button's units.</summary>
    public const float MarkerSide = 3.6f;

    /// <summary>The panel in the bag's units, shown at three quarters.</summary>
    public static Vector2 BackgroundSize => new(8.6f, 5.8f);

    /// <summary>The satchel on the screen.</summary>
    public const float IconSide = 1.5f;

    /// <summary>The marker on the satchel at full size.</summary>
    public const float SpotSide = 0.38f;

    public static Vector2 UnderWhiteSize => new(1.3f, 1.4f);

    public const float PuffSide = 1.4f;

    public static Sprite IconSprite => Square(Icon, IconSide);

    public static Sprite GrayIconSprite => Square(GrayIcon, IconSide);

    public static Sprite HoverFrame(int frame) => Square($"{HoverPrefix}{frame}", IconSide);

    public static Sprite PuffFrame(int frame) => Square($"{PuffPrefix}{frame}", PuffSide);

    public static Sprite Square(string name, float side) => Sprite.Centered(name, side, side);
}
