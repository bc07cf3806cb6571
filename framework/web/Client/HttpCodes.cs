namespace Galvor.Core.Web;

public enum HttpCodes : long
{
    Ok = 200,
    Created = 201,
    NoContent = 204,
    BadRequest = 400,
    Unauthorized = 401,
    Forbidden = 403,
    NotFound = 404,
    Conflict = 409,
    ServerErrorLowerBound = 500,
    ServerErrorUpperBound = 599,

    /// <summary>No answer yet: the largest 64-bit value.</summary>
    Unknown = long.MaxValue,
}
