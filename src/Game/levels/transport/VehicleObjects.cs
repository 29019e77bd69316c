using Roadfold.Engine.Scene;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Levels.Transport;

/// <summary>The scene objects of a vehicle as a level script's fields hold them: the body and its closing, running and opening flip-books.</summary>
public sealed record VehicleObjects(SceneObject? Body, SceneObject? Closing, SceneObject? Running, SceneObject? Opening)
{
    /// <summary>The vehicle the objects make; a missing object or flip-book is a fault of the scene data.</summary>
    public Vehicle Make(string name, bool opensOnFirstFrame = true) =>
        new(Need(Body, name), Book(Closing, name + "'s closing flip-book"), Book(Running, name + "'s running flip-book"), Book(Opening, name + "'s opening flip-book"), opensOnFirstFrame);

    private static SceneObject Need(SceneObject? item, string name) => item ?? throw new LevelDataException($"the scene sets no {name}");

    private static SpriteSequencePlay Book(SceneObject? item, string name) =>
        Need(item, name).GetComponent<SpriteSequencePlay>() ?? throw new LevelDataException($"{name} has no {nameof(SpriteSequencePlay)}");
}
