using Playroom.Platform.Storage;

namespace Playroom.App.Tests.Audio.Fixtures;

/// <summary>Saved levels a test starts with.</summary>
public sealed class KeyValueStoreSeed(KeyValueStore store)
{
    public KeyValueStoreSeed Level(string key, float value)
    {
        store.SetFloat(key, value);
        return this;
    }
}
