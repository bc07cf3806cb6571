using System.Globalization;
using Galvor.Core.Asyncs;

namespace Galvor.Feedback;

/// <summary>
/// Files a parent's feedback in the maker's support service as a comment with the support dump
/// attached. The parent's text and the technical comment are escaped before they go into the HTML
/// template, so nothing typed can add markup to the support page. Bound, but the feedback form sends
/// through the maker's backend instead.
/// </summary>
public sealed class FeedbackInformationCenterConfig : FeedbackConfigBase
{
    private string _appName = "";
    private string _subjectFormat = "[{0}] {1}";
    private string _htmlTitleVar = "$title";
    private string _contentVar = "$container";
    private string _commentVar = "$comment";
    private string _htmlFormat = "<html><head><title>$title</title></head><body><div>$container</div><pre>$comment</pre></body></html>";
    private string _info = "TUMBLI-APP";
    private string _commentFormat = "info: {0}\n\ros: {1}\n\rdevice: {2}, {3}\n\rv: {4}\n\rid: {5}\n\r";

    public string AppName
    {
        get => _appName;
        set => _appName = value;
    }

    public string SubjectFormat
    {
        get => _subjectFormat;
        set => _subjectFormat = value;
    }

    public string HtmlTitleVar
    {
        get => _htmlTitleVar;
        set => _htmlTitleVar = value;
    }

    public string ContentVar
    {
        get => _contentVar;
        set => _contentVar = value;
    }

    public string CommentVar
    {
        get => _commentVar;
        set => _commentVar = value;
    }

    /// <summary>The HTML template of the comment.</summary>
    public string HtmlFormat
    {
        get => _htmlFormat;
        set => _htmlFormat = value;
    }

    /// <summary>The support desk's routing code, put first in the comment.</summary>
    public string Info
    {
        get => _info;
        set => _info = value;
    }

    public string CommentFormat
    {
        get => _commentFormat;
        set => _commentFormat = value;
    }

    public string Endpoint { get; set; } = ServiceConstants.url;

    public string OperatingSystem { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    public string DeviceName { get; set; } = Environment.MachineName;

    public string DeviceModel { get; set; } = "Desktop " + System.Runtime.InteropServices.RuntimeInformation.OSArchitecture;

    public override async Promise<bool> Send(FeedbackArgs args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var subject = string.Format(CultureInfo.InvariantCulture, SubjectFormat, AppName, args.subject);
        var html = BuildHtml(args.body, GetComment(args.fullVersionName, args.userId));
        var name = args.attachment.dumpName ?? "";
        var info = new InformationCenterFileInfo
        {
            name = Path.GetFileNameWithoutExtension(name),
            ext = Path.GetExtension(name),
            bytes = args.attachment.dumpFile ?? [],
        };
        return await new InformationCenterService(Endpoint).AddCommentsAsync(args.mail ?? "", subject, html, info);
    }

    public string GetComment(string fullVersionName, string userId) =>
        string.Format(CultureInfo.InvariantCulture, CommentFormat, Info, OperatingSystem, DeviceName, DeviceModel, fullVersionName, userId);

    /// <summary>The template with the app name, the comment (line ends as visible \n and \r) and the text (line ends as paragraph marks), all escaped.</summary>
    public string BuildHtml(string body, string comment)
    {
        var content = Escape(body ?? "").Replace("\n\r", "<p/>", StringComparison.Ordinal).Replace("\n", "<p/>", StringComparison.Ordinal);
        var visibleComment = Escape(comment ?? "").Replace("\n", "\\n", StringComparison.Ordinal).Replace("\r", "\\r", StringComparison.Ordinal);
        return HtmlFormat
            .Replace(HtmlTitleVar, Escape(AppName), StringComparison.Ordinal)
            .Replace(CommentVar, visibleComment, StringComparison.Ordinal)
            .Replace(ContentVar, content, StringComparison.Ordinal);
    }

    private static string Escape(string text) =>
        text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal)
            .Replace("\"", "&quot;", StringComparison.Ordinal)
            .Replace("'", "&#39;", StringComparison.Ordinal);
}
