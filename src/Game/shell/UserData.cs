using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The play-time guard. It carries the user type of the current login across scenes (it lives on the object
/// that survives scene loads) and sends a minor back to the title scene as soon as the play hour is over.
/// </summary>
public sealed class UserData : Behaviour, ISceneService
{
    /// <summary>Build index of the title scene.</summary>
    public const int TitleBuildIndex = 0;

    /// <summary>The first live guard of this game.</summary>
    public static UserData? Instance => GameRuntime.Current?.Services.Get<UserData>();

    /// <summary>The user type of the current login (<see cref="UserTypes"/>).</summary>
    public int userType;

    protected override void Awake()
    {
    }

    protected override void Update()
    {
        // The title scene never sends anyone back: it is where the guard sends them.
        if (UserTypes.IsMinor(userType) && Game.Scenes.ActiveBuildIndex != TitleBuildIndex && !PlayWindow.IsPlayHour(Game.Clock.Now))
        {
            Game.Scenes.Load(TitleBuildIndex);
        }
    }

    protected override void OnDestroy()
    {
    }
}
