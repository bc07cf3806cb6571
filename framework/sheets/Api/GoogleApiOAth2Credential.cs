/*
 * Holds the OAuth 2.0 client credential text and returns it exactly as the constructor received
 * it, unparsed.
 */
namespace Galvor.Sheets.Api;

/// <summary>An OAuth 2.0 client credential document.</summary>
public sealed class GoogleApiOAth2Credential(string credentialOath2) : GoogleApiCredential
{
    private readonly string _credentialOath2 = credentialOath2;

    public string CredentialOath2 => _credentialOath2;
}
