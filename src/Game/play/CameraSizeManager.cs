using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Play;

/// <summary>Keeps its camera's viewport a centred 16:9 band on any screen, with bars at the sides or above and below.</summary>
public sealed class CameraSizeManager : Behaviour
{
    /// <summary>Height over width of the 16:9 view.</summary>
    public const float ViewRatio = 9f / 16f;

    public float ScreenHeight;

    public float ScreenWidth;

    /// <summary>The screen's height over its width.</summary>
    public float factRatio;

    private Camera? view;

    protected override void Awake() => view = GetComponent<Camera>();

    protected override void Update()
    {
        ScreenHeight = Game.Screen.Height;
        ScreenWidth = Game.Screen.Width;
        factRatio = ScreenHeight / ScreenWidth;
        if (view is not null)
        {
            view.Viewport = Band(factRatio);
        }
    }

    /// <summary>The 16:9 band of a screen whose height over width is <paramref name="ratio"/>, in viewport units.</summary>
    public static ViewRect Band(float ratio)
    {
        var share = ratio / ViewRatio;
        if (ratio < ViewRatio)
        {
            return new ViewRect((1f - share) / 2f, 0f, share, 1f);
        }

        var height = 1f / share;
        return new ViewRect(0f, (1f - height) / 2f, 1f, height);
    }
}
