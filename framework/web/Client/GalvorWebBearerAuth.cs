/*
 * Puts the stored token in the request's Authorization header as a Bearer value, replacing any
 * earlier one.
 */
namespace Galvor.Core.Web;

public sealed class GalvorWebBearerAuth : GalvorWebAuth
{
    private readonly string _token;

    public GalvorWebBearerAuth(string token)
    {
        _token = token;
    }

    public override void Apply(PlatformWebRequest request) => request.SetBearerAuthorization(_token);
}
