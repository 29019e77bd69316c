using Roadfold.Engine.Audio;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The music object: the first one lives on through scene loads so the music never breaks; a copy that a later
/// scene brings is removed before it sounds. The music ends when a scene named in <see cref="endScene"/> opens.
/// </summary>
public sealed class LevelAudioPlayer : Behaviour, ISceneService
{
    public List<string> endScene = [];

    public static LevelAudioPlayer? instance => GameRuntime.Current?.Services.Get<LevelAudioPlayer>();

    protected override void Awake()
    {
        // The music already playing goes on; a second player ends before it sounds.
        if (Runtime?.Services.Get<LevelAudioPlayer>() != this)
        {
            GetComponent<AudioSource>()?.Stop();
            Destroy(SceneObject);
            return;
        }

        Game.Scenes.KeepAcrossLoads(SceneObject);
    }

    protected override void Update()
    {
        if (endScene.Contains(Game.Scenes.ActiveName))
        {
            Destroy(SceneObject);
        }
    }

}
