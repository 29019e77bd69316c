using Roadfold.Engine.Audio;

namespace Roadfold.Engine.Tests.Audio;

/// <summary>An audio device that only writes down what it is told.</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public List<AudioCommand> Commands { get; } = [];

    public IEnumerable<string> Kinds => Commands.Select(c => $"{c.Kind} {c.Clip?.Name}");

    public void Apply(in AudioCommand command) => Commands.Add(command);
}
