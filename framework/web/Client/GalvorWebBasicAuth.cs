/*
 * Sets the request's Authorization header to Basic credentials, encoded from the stored user and
 * password again on each Apply.
 */
namespace Galvor.Core.Web;

public sealed class GalvorWebBasicAuth : GalvorWebAuth
{
    private readonly string _user;
    private readonly string _pass;

    public GalvorWebBasicAuth(string user, string pass)
    {
        _user = user;
        _pass = pass;
    }

    public override void Apply(PlatformWebRequest request) => request.SetBasicAuthorization(_user, _pass);
}
