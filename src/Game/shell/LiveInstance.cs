using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A static "the one in the scene" reference, but only while it lives in the asking runtime: a game that ended leaves no ghost behind.</summary>
internal static class LiveInstance
{
    public static T? In<T>(T? instance, GameRuntime? runtime)
        where T : Behaviour => instance is { Alive: true } live && live.Runtime == runtime ? live : null;
}
