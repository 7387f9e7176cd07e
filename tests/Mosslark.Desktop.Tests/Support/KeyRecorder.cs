/*
 * Stores each key in arrival order and answers true, for tests to inspect.
 */
using Mosslark.Engine.Input;
using Mosslark.Engine.Scene;

namespace Mosslark.Desktop.Tests.Support;

internal sealed class KeyRecorder : Component, IKeyHandler
{
    public List<KeyInput> Keys { get; } = [];

    public bool OnKey(KeyInput key)
    {
        Keys.Add(key);
        return true;
    }
}
