/*
 * Pins the rules of the small records that carry a user, a sign-in result and a profile, with no
 * world or bridge involved. Success and being signed in are both derived from a single text field,
 * and the text forms of the records must leave out the token and the address.
 */
using Galvor.Auth;

namespace Galvor.Framework.Tests.Auth;

public sealed class UserAuthRecordsTests
{
    [Theory]
    [InlineData("a@b.ru", true)]
    [InlineData("", false)]
    public void Signed_in_is_having_an_email_whatever_the_other_fields(string email, bool authorized) =>
        Assert.Equal(authorized, new UserAuthInfo("Google", "id", "token", email).IsAuthorized);

    [Fact]
    public void A_result_without_a_message_reads_as_success_and_the_shared_empty_user_cannot_be_changed()
    {
        // Only the message is looked at, so Failed with an empty message reads as success; a
        // failure needs a message to be seen as one.
        Assert.True(new AuthResult(AuthResultStatus.Failed, "").Success);
        Assert.False(new AuthResult(AuthResultStatus.Failed, "x").Success);
        // The empty user is one instance shared by its readers, so a Setup that went through would
        // change it for them all.
        Assert.Throws<InvalidOperationException>(() => UserAuthInfo.Empty.Setup("a", "b", "c", "d"));
        Assert.Equal("", UserAuthInfo.Empty.Email);
    }

    [Fact]
    public void Records_never_show_the_token_or_the_address()
    {
        var user = new UserAuthInfo("Google", "id", "secret-token", "parent@example.com");

        Assert.DoesNotContain("secret-token", user.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("parent@", user.ToString(), StringComparison.Ordinal);
        Assert.DoesNotContain("secret-token", new AuthResult(user).ToString(), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Google:123", "Google", "123")]
    [InlineData("YandexId:a:b", "YandexId", "a:b")]
    [InlineData("plain", "", "plain")]
    public void A_profile_splits_at_the_first_colon(string text, string provider, string id)
    {
        var profile = UserAuthProfile.Parse(text);

        Assert.Equal((provider, id), (profile.Provider, profile.Id));
        // The colon is written even when the provider is empty, so "plain" comes back as ":plain"
        // and not as the text that was parsed.
        Assert.Equal(provider.Length > 0 ? text : ":" + text, profile.FormatWithProvider());
    }
}
