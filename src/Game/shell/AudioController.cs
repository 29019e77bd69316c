using Roadfold.Engine.Audio;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Shell;

/// <summary>A volume control bound to one mixer: a slider's value becomes its level.</summary>
public sealed class AudioController : Behaviour
{
    public float min;

    public float max;

    public AudioMixer? audioMixer;

#pragma warning disable IDE1006 // The scene data binds the sliders to these names.
    public void setMainVolume(float volume) => audioMixer?.SetFloat(VolumeMapping.ExposedParameter, VolumeMapping.ToMixer(volume, min, max));

    public void setAffectVolume(float volume) => setMainVolume(volume);
#pragma warning restore IDE1006
}
