using Silk.NET.OpenGL;
using Stonecrown.Engine.Graphics;

namespace Stonecrown.Desktop.Rendering.Resources;

/// <summary>Every shader variant, each compiled when it is first needed. Software OpenGL pays for every branch, so there are none.</summary>
/// <param name="compiled">Told of each program as it is compiled.</param>
internal sealed class Shaders(GL gl, Action compiled)
{
    private readonly ShaderProgram?[,,,,] _surfaces = new ShaderProgram?[Enum.GetValues<Shading>().Length, 2, 2, 2, 2];
    private readonly ShaderProgram?[,] _kept = new ShaderProgram?[2, 2];

    public ShaderProgram Shadow => field ??= Compile("Shadow.vert", "Shadow.frag");

    public ShaderProgram Sky => field ??= Compile("Screen.vert", "Sky.frag");

    public ShaderProgram Lens => field ??= Compile("Screen.vert", "Lens.frag");

    /// <summary>Puts the crowds drawn on a thread of their own into the frame.</summary>
    public ShaderProgram Crowd => field ??= Compile("Screen.vert", "Crowd.frag");

    /// <summary>
    /// Puts a kept view back; <paramref name="hasMovers"/>, again where casters that move shade it, over boxes round them or
    /// <paramref name="overScreen"/>.
    /// </summary>
    public ShaderProgram Kept(bool hasMovers, bool overScreen = false) => _kept[hasMovers ? 1 : 0, overScreen ? 1 : 0] ??=
        Compile(overScreen ? "Screen.vert" : "Movers.vert", "Kept.frag", hasMovers ? "MOVERS" : "STILL");

    /// <param name="isFaceted">Whether the mesh's faces are each of one colour, normal and glow (<see cref="GpuMesh.IsFaceted"/>).</param>
    /// <param name="isKept">Drawn into a <see cref="KeptView"/>, with what it needs beside the colour.</param>
    public ShaderProgram For(Shading shading, bool isTextured, bool isSoft, bool isFaceted, bool isKept = false) =>
        _surfaces[(int)shading, isTextured ? 1 : 0, isSoft ? 1 : 0, isFaceted ? 1 : 0, isKept ? 1 : 0] ??= Compile(
            "Surface.vert",
            shading == Shading.Sea ? "Sea.frag" : "Surface.frag",
            shading.ToString().ToUpperInvariant(),
            isTextured ? "TEXTURED" : "PLAIN",
            isSoft ? "SOFT_SHADOWS" : "HARD_SHADOWS",
            isFaceted ? "FACETED" : "BLENDED",
            isKept ? "KEPT" : "SHOWN");

    private ShaderProgram Compile(string vertexFile, string fragmentFile, params string[] defines)
    {
        compiled();
        return new(gl, vertexFile, fragmentFile, defines);
    }
}
