namespace Mosslark.Engine.Storage;

/// <summary>What a path names, after following links.</summary>
public enum FileKind
{
    Missing,
    Regular,
    Folder,
    NamedPipe,
    Device,
    Socket,
}
