using EduTumbli.EduGames.Shared.ImageMesh;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;

/// <summary>Builds the mesh of a cover the child rubs away.</summary>
public sealed class ImageMeshGenerator : ImageMeshGeneratorBase;
