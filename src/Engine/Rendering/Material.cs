namespace Roadfold.Engine.Rendering;

/// <summary>A named material with float and texture properties set by name (a texture is a sprite name).</summary>
public sealed class Material(string name)
{
    private readonly Dictionary<string, float> floats = [];
    private readonly Dictionary<string, string> textures = [];

    public const string MainTexture = "_MainTex";

    /// <summary>A sprite name whose alpha masks a sprite renderer's picture: only where the mask is opaque is the picture drawn.</summary>
    public const string MaskTexture = "_Mask";

    public string Name { get; } = name;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public IReadOnlyDictionary<string, string> Textures => textures;

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property) => floats.GetValueOrDefault(property);

    public bool HasProperty(string property) => floats.ContainsKey(property) || textures.ContainsKey(property);

    public void SetTexture(string property, string? spriteName)
    {
        if (spriteName is null)
        {
            textures.Remove(property);
        }
        else
        {
            textures[property] = spriteName;
        }
    }

    public string? GetTexture(string property) => textures.GetValueOrDefault(property);

    public Material Clone()
    {
        var copy = new Material(Name);
        foreach (var (key, value) in floats)
        {
            copy.floats[key] = value;
        }

        foreach (var (key, value) in textures)
        {
            copy.textures[key] = value;
        }

        return copy;
    }
}
