namespace Mosslark.Game.Core;

/// <summary>A map from a first key to inner maps from a second key to a value.</summary>
public sealed class MultiKeyDictionary<TKey1, TKey2, TValue> : Dictionary<TKey1, Dictionary<TKey2, TValue>>
    where TKey1 : notnull
    where TKey2 : notnull
{
    /// <summary>The inner map of <paramref name="key"/>, inserted empty when absent.</summary>
    public new Dictionary<TKey2, TValue> this[TKey1 key]
    {
        get
        {
            if (!TryGetValue(key, out var inner))
            {
                inner = [];
                Add(key, inner);
            }
            return inner;
        }
    }

    public bool ContainsKey(TKey1 key1, TKey2 key2) => TryGetValue(key1, out var inner) && inner.ContainsKey(key2);
}
