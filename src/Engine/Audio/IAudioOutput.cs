namespace Roadfold.Engine.Audio;

/// <summary>The audio device as the engine sees it: the backend implements it and receives each frame's commands in order.</summary>
public interface IAudioOutput
{
    void Apply(in AudioCommand command);
}
