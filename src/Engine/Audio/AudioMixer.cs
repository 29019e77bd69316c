namespace Roadfold.Engine.Audio;

/// <summary>
/// A tree of groups under a master, with named parameters exposed to code, each bound to one group's volume
/// in decibels. Mixers are shared assets: sources and behaviours refer to them, clones do not copy them.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> groups = [];
    private readonly Dictionary<string, AudioMixerGroup> exposed = [];

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        groups.Add(Master);
    }

    public string Name { get; }

    public AudioMixerGroup Master { get; }

    public IReadOnlyList<AudioMixerGroup> Groups => groups;

    public IEnumerable<string> ExposedParameters => exposed.Keys;

    /// <summary>Adds a group that feeds <paramref name="parent"/> (the master when null), which must belong to this mixer.</summary>
    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this)
        {
            throw new ArgumentException($"Group '{parent}' belongs to another mixer than '{Name}'.", nameof(parent));
        }

        var group = new AudioMixerGroup(this, name, parent ?? Master);
        groups.Add(group);
        return group;
    }

    public AudioMixerGroup? FindGroup(string name) => groups.Find(g => g.Name == name);

    /// <summary>Makes <paramref name="group"/>'s volume readable and writable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group)
    {
        if (group.Mixer != this)
        {
            throw new ArgumentException($"Group '{group}' belongs to another mixer than '{Name}'.", nameof(group));
        }

        exposed[parameter] = group;
    }

    /// <summary>Sets an exposed level in decibels; false when no parameter has that name.</summary>
    public bool SetFloat(string parameter, float decibels)
    {
        if (!exposed.TryGetValue(parameter, out var group))
        {
            return false;
        }

        group.Volume = decibels;
        return true;
    }

    /// <summary>Reads an exposed level in decibels; false (and 0) when no parameter has that name.</summary>
    public bool GetFloat(string parameter, out float decibels)
    {
        var found = exposed.TryGetValue(parameter, out var group);
        decibels = found ? group!.Volume : 0f;
        return found;
    }

    public override string ToString() => Name;
}
