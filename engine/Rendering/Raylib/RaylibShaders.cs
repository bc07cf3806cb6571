using System.Reflection;
using RaylibShader = Raylib_cs.Shader;
using Rl = Raylib_cs.Raylib;

namespace Tumbli.Engine.Rendering.Raylib;

/// <summary>
/// The GLSL programs of the fixed set, compiled from the engine's embedded resources (the window's
/// renderer compiles every one ahead, a frame each while its first screen shows, so that no frame of play compiles one)
/// ("Sprites/Default" is SpritesDefault.fs with the shared Common.vs, or with SpritesDefault.vs
/// where a shader has a vertex stage of its own), with their uniform locations.
/// A shader that does not compile logs an error and draws as "Sprites/Default". GLSL has no include of
/// its own: a line <c>#include "File.glsl"</c> is replaced by that resource, so pieces every shader
/// needs (the mask test) are written once.
/// </summary>
internal sealed class RaylibShaders : IDisposable
{
    private readonly Dictionary<string, Program> _programs = new(StringComparer.Ordinal);
    private readonly Action<string> _logError;
    private string? _vertexSource;

    public RaylibShaders(Action<string> logError)
    {
        _logError = logError;
    }

    public Program Get(Shader shader)
    {
        if (_programs.TryGetValue(shader.Name, out var program))
        {
            return program;
        }

        program = Compile(shader.Name) ?? (shader.Name == Shaders.SpritesDefault ? throw new InvalidOperationException("The default sprite shader does not compile.") : Get(Shaders.Default));
        _programs[shader.Name] = program;
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values.Distinct())
        {
            Rl.UnloadShader(program.Shader);
        }

        _programs.Clear();
    }

    private Program? Compile(string name)
    {
        _vertexSource ??= ReadResource("Common.vs");
        var file = name.Replace("/", "", StringComparison.Ordinal);
        var vertex = ReadResource(file + ".vs") ?? _vertexSource;
        var fragment = ReadResource(file + ".fs");
        if (vertex is null || fragment is null)
        {
            _logError($"RaylibRenderBackend: no GLSL source for the shader \"{name}\"; it draws as \"{Shaders.SpritesDefault}\".");
            return null;
        }

        (vertex, fragment) = (ExpandIncludes(vertex, ReadResource), ExpandIncludes(fragment, ReadResource));
        if (vertex is null || fragment is null)
        {
            _logError($"RaylibRenderBackend: a piece the shader \"{name}\" includes is missing; it draws as \"{Shaders.SpritesDefault}\".");
            return null;
        }

        var shader = Rl.LoadShaderFromMemory(vertex, fragment);
        if (!Rl.IsShaderValid(shader) || shader.Id == Raylib_cs.Rlgl.GetShaderIdDefault())
        {
            _logError($"RaylibRenderBackend: the shader \"{name}\" does not compile; it draws as \"{Shaders.SpritesDefault}\".");
            return null;
        }

        return new Program(name, shader);
    }

    /// <summary>The source with each include line replaced by its resource; null when one is missing.</summary>
    internal static string? ExpandIncludes(string source, Func<string, string?> read)
    {
        var lines = source.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (!line.StartsWith("#include", StringComparison.Ordinal))
            {
                continue;
            }

            var file = line["#include".Length..].Trim().Trim('"');
            if (read(file) is not { } included)
            {
                return null;
            }

            lines[i] = included;
        }

        return string.Join('\n', lines);
    }

    private static string? ReadResource(string file)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Tumbli.Engine.Shaders." + file);
        if (stream is null)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>One compiled program and its uniform locations by name.</summary>
    internal sealed class Program(string name, RaylibShader shader)
    {
        // Room for a shader's uniforms, so that a material's property met for the first time mid-game adds no bucket.
        private readonly Dictionary<string, int> _locations = new(32, StringComparer.Ordinal);

        public string Name { get; } = name;

        public RaylibShader Shader { get; } = shader;

        /// <summary>The uniform's location, or -1 when the program has no such uniform.</summary>
        public int Location(string uniform)
        {
            if (!_locations.TryGetValue(uniform, out var location))
            {
                location = Rl.GetShaderLocation(Shader, uniform);
                _locations[uniform] = location;
            }

            return location;
        }
    }
}
