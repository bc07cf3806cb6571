/*
 * Holds the service-account credential text and returns it exactly as the constructor received it,
 * unparsed.
 */
namespace Galvor.Sheets.Api;

/// <summary>A service-account credential document.</summary>
public sealed class GoogleApiServiceCredential(string credentialService) : GoogleApiCredential
{
    private readonly string _credentialService = credentialService;

    public string CredentialService => _credentialService;
}
