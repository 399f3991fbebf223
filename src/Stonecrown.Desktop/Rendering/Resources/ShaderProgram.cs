/*
 * Builds an OpenGL program from two embedded shader files and a list of defines. The constructor
 * compiles and attaches both stages under one shared header, links them, and then ties the
 * samplers to their texture units; a failed compile or link throws with OpenGL's log. Afterwards
 * only Use is needed before drawing.
 */
using Silk.NET.OpenGL;

namespace Stonecrown.Desktop.Rendering.Resources;

internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _handle;

    public ShaderProgram(GL gl, string vertexFile, string fragmentFile, params string[] defines)
    {
        _gl = gl;
        _handle = gl.CreateProgram();
        // The version must come first, and the defines precede the common code so that it can test
        // them too. The line directive restarts the count, so that errors are reported by the
        // shader file's own lines.
        var header = $"#version 330 core\n{string.Concat(defines.Select(name => $"#define {name}\n"))}{Read("Common.glsl")}\n#line 1\n";
        Attach(ShaderType.VertexShader, header, vertexFile);
        Attach(ShaderType.FragmentShader, header, fragmentFile);
        gl.LinkProgram(_handle);
        if (gl.GetProgram(_handle, ProgramPropertyARB.LinkStatus) == 0)
        {
            throw new InvalidOperationException($"{vertexFile} and {fragmentFile} do not link: {gl.GetProgramInfoLog(_handle)}");
        }

        // Uniform1 writes to the program in use. A sampler this variant lacks has location -1,
        // which OpenGL ignores, so one list serves all variants.
        Use();
        gl.Uniform1(gl.GetUniformLocation(_handle, "shadowMap"), Gpu.ShadowUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "picture"), Gpu.ColourUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "depths"), Gpu.DepthUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "stillShadowMap"), Gpu.StillShadowUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "keptSun"), Gpu.KeptSunUnit);
        gl.Uniform1(gl.GetUniformLocation(_handle, "keptFacing"), Gpu.KeptFacingUnit);
    }

    public void Use() => _gl.UseProgram(_handle);

    /// <summary>In the context current on <paramref name="gl"/>'s thread, which shares the program.</summary>
    public void Use(GL gl) => gl.UseProgram(_handle);

    private static string Read(string file)
    {
        using var reader = new StreamReader(typeof(ShaderProgram).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadToEnd();
    }

    private void Attach(ShaderType type, string header, string file)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + Read(file));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
        {
            throw new InvalidOperationException($"{file} does not compile: {_gl.GetShaderInfoLog(shader)}");
        }

        _gl.AttachShader(_handle, shader);
        // An attached shader is only marked here, and lives on until the program lets go of it.
        _gl.DeleteShader(shader);
    }
}
