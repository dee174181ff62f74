namespace Zephan.Desktop;

/// <summary>
/// The OpenGL functions that the 2D library draws with, as the driver gives them, but for its linking of a program. The
/// library deletes a program's shaders once it has linked it, and leaves them attached; a shader that is still attached
/// lives on until its program is deleted, and the library keeps its programs for the whole run. A driver that draws in
/// software, whose own store of compiled shaders was empty, kept about 20 KB for each, 750 KB for the game's 36. So a
/// program's shaders are detached as soon as it is linked, and the library's delete then frees them.
/// </summary>
static unsafe class GlFunctions
{
    // A program of the library has a vertex and a fragment shader, and may have a geometry shader too.
    const int MostShaders = 4;

    static delegate* unmanaged<uint, void> link;
    static delegate* unmanaged<uint, int, int*, uint*, void> attachedShaders;
    static delegate* unmanaged<uint, uint, void> detachShader;

    /// <summary>The function of that name, found through <paramref name="driver"/>; 0 where it has none.</summary>
    public static nint Find(string name, Func<string, nint> driver)
    {
        var found = driver(name);
        if (name != "glLinkProgram" || found == 0)
            return found;

        var (attached, detach) = (driver("glGetAttachedShaders"), driver("glDetachShader"));
        if (attached == 0 || detach == 0)
            return found;

        link = (delegate* unmanaged<uint, void>)found;
        attachedShaders = (delegate* unmanaged<uint, int, int*, uint*, void>)attached;
        detachShader = (delegate* unmanaged<uint, uint, void>)detach;
        return (nint)(delegate* unmanaged<uint, void>)&LinkAndDetach;
    }

    [System.Runtime.InteropServices.UnmanagedCallersOnly]
    static void LinkAndDetach(uint program)
    {
        link(program);
        var shaders = stackalloc uint[MostShaders];
        var count = 0;
        attachedShaders(program, MostShaders, &count, shaders);
        for (var i = 0; i < count; i++)
            detachShader(program, shaders[i]);
    }
}
