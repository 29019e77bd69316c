using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>
/// The music object: the first one lives on through scene loads so the music never breaks; a copy that a later
/// scene brings is removed before it sounds. The music ends when a scene named in <see cref="endScene"/> opens.
/// </summary>
public sealed class LevelAudioPlayer : Behaviour
{
    public List<string> endScene = [];

    public static LevelAudioPlayer? instance { get; private set; }

    protected override void Awake()
    {
        if (LiveInstance.In(instance, Runtime) is not null)
        {
            GetComponent<AudioSource>()?.Stop();
            Destroy(SceneObject);
            return;
        }

        instance = this;
        Game.Scenes.KeepAcrossLoads(SceneObject);
    }

    protected override void Update()
    {
        if (endScene.Contains(Game.Scenes.ActiveName))
        {
            Destroy(SceneObject);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
