/*
 * Lets callers fill a supplied mesh without knowing the shape's builder.
 */
using Tumbli.Engine.Rendering;

namespace Galvor.Splines;

public interface IMeshBuilder
{
    void BuildMesh(Mesh mesh);
}
