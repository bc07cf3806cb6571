namespace Galvor.Backend.Api;

/// <summary>A request record without members.</summary>
[Serializable]
public sealed class BackendApiRequest
{
}
