using System.Runtime.InteropServices;
using Raylib_cs;

namespace Mosslark.Desktop.Input;

/// <summary>
/// Finds a function of the windowing library, which is built into the drawing library without
/// being exported: through the library's symbol table where the platform keeps one (Linux). Null
/// when it cannot be found, so the caller does without.
/// </summary>
internal static class DrawingLibraryFunction
{
    public static nint? Find(string name)
    {
        const string anchorName = "InitWindow";
        if (!NativeLibrary.TryLoad(Raylib.NativeLibName, typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, anchorName, out var anchor))
        {
            return null;
        }
        if (NativeLibrary.TryGetExport(library, name, out var exported))
        {
            return exported;
        }
        if (!OperatingSystem.IsLinux() || !LoadedFile.TryFind(anchor, out var path, out var loadedAt))
        {
            return null;
        }
        try
        {
            var symbols = ElfSymbolTable.Find(path, [name, anchorName]);
            // The file must be the one loaded: its table puts the exported anchor where it really is.
            if (symbols.TryGetValue(name, out var function) && symbols.TryGetValue(anchorName, out var anchorValue)
                && loadedAt + (nint)anchorValue == anchor)
            {
                return loadedAt + (nint)function;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        return null;
    }
}
