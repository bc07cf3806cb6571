namespace EduTumbli.EduGames.Shared.ImageMesh;

/// <summary>Builds the mesh of a picture the child reveals.</summary>
public sealed class ImageMeshGenerator : ImageMeshGeneratorBase;
