using Galvor.Core.Asyncs;
using Galvor.Storage.UserFiles;
using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using Tumbli.Engine.Core;

namespace Galvor.Feedback;

/// <summary>
/// Mails a parent's feedback through an SMTP server with TLS (STARTTLS). The account's password is
/// a setting supplied with the build, never a literal in the code, and it is never logged; failures
/// are logged by kind only. Bound, but unused: the feedback form sends through the maker's backend.
/// </summary>
[Obsolete("Feedback is filed through the support service sender (FeedbackInformationCenterConfig).")]
public sealed class FeedbackSmtpConfig : FeedbackConfigBase
{
    private string _fromAddress = "";
    private string _toAddress = "";
    private string _smtpServer = "smtp.gmail.com";
    private string _password = "";
    private int _port = 587;

    public string FromAddress
    {
        get => _fromAddress;
        set => _fromAddress = value;
    }

    public string ToAddress
    {
        get => _toAddress;
        set => _toAddress = value;
    }

    public string SmtpServer
    {
        get => _smtpServer;
        set => _smtpServer = value;
    }

    /// <summary>The sending account's password, from the build's settings.</summary>
    public string Password
    {
        get => _password;
        set => _password = value;
    }

    public int Port
    {
        get => _port;
        set => _port = value;
    }

    /// <summary>How long one send may take.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(20);

    public override async Promise<bool> Send(FeedbackArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        return await Send(BuildMessage(args.subject, args.body, args.attachment, args.mail));
    }

    public async Promise<bool> Send(string subject, string body, DumpFileAttachment attachment) =>
        await Send(BuildMessage(subject, body, attachment, replyTo: null));

    /// <summary>The message: from the account to the receiving address, plain text, the dump attached, a reply-to when the parent gave an address.</summary>
    public MimeMessage BuildMessage(string subject, string body, DumpFileAttachment attachment, string? replyTo)
    {
        ArgumentNullException.ThrowIfNull(attachment);
        var message = new MimeMessage();
        message.From.Add(MailboxAddress.Parse(FromAddress));
        message.To.Add(MailboxAddress.Parse(ToAddress));
        if (!string.IsNullOrEmpty(replyTo))
        {
            message.ReplyTo.Add(MailboxAddress.Parse(replyTo));
        }

        message.Subject = subject ?? "";
        var builder = new BodyBuilder { TextBody = body ?? "" };
        builder.Attachments.Add(attachment.dumpName, attachment.dumpFile ?? []);
        message.Body = builder.ToMessageBody();
        return message;
    }

    private async Promise<bool> Send(MimeMessage message)
    {
        try
        {
            await SendAsync(message).ToPromise();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"FeedbackSmtpConfig: the mail was not sent ({e.GetType().Name}).");
            return false;
        }
        finally
        {
            message.Dispose();
        }
    }

    private async Task SendAsync(MimeMessage message)
    {
        using var client = new SmtpClient { Timeout = (int)Timeout.TotalMilliseconds };
        await client.ConnectAsync(SmtpServer, Port, SecureSocketOptions.StartTls).ConfigureAwait(false);
        await client.AuthenticateAsync(FromAddress, Password).ConfigureAwait(false);
        await client.SendAsync(message).ConfigureAwait(false);
        await client.DisconnectAsync(true).ConfigureAwait(false);
    }
}
