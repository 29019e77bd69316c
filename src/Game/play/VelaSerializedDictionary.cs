namespace Roadfold.Game.Play;

/// <summary>
/// A dictionary kept in scene data as two parallel lists: entry i of <see cref="keyData"/> maps to entry i of
/// <see cref="valueData"/>.
/// </summary>
public class VelaSerializedDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey> keyData = [];

    public List<TValue> valueData = [];

    /// <summary>Before the scene data is written: the lists take every pair, in enumeration order.</summary>
    public void OnBeforeSerialize()
    {
        keyData.Clear();
        valueData.Clear();
        foreach (var (key, value) in this)
        {
            keyData.Add(key);
            valueData.Add(value);
        }
    }

    /// <summary>
    /// After the scene data is read: the dictionary takes the pairs of the lists; a repeated key keeps its last
    /// value, and the surplus of the longer list is ignored.
    /// </summary>
    public void OnAfterDeserialize()
    {
        Clear();
        for (var i = 0; i < keyData.Count && i < valueData.Count; i++)
        {
            this[keyData[i]] = valueData[i];
        }
    }
}
