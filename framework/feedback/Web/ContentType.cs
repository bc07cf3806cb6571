namespace Galvor.Backend.Api.Web;

/// <summary>The body types of the backend client.</summary>
public enum ContentType
{
    None = 0,
    ApplicationJson = 1,
}
