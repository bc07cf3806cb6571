using System.Text.Json;

namespace Galvor.Bootstrap;

/// <summary>
/// What the app services read from the build and the private configuration: the feedback subject
/// (the backend's app id), the support routing text, the build's full version name, and the
/// debug-menu access code. The code is a setting shipped with the app (content/config/app-services.json),
/// never a literal in the code.
/// </summary>
public sealed record AppServicesSettings(string AppId, string FeedbackInfo, string FullVersionName, string UnlockDebugString)
{
    public const string FileName = "app-services.json";

    /// <summary>Whether the access code means anything; a release build turns it off, so there the code is text like any other.</summary>
    public bool UnlockDebugEnabled { get; init; } = true;

    /// <summary>Reads the settings file; a missing or unreadable file is an error that names it.</summary>
    public static AppServicesSettings Load(string path, string appId = "", string feedbackInfo = "", string fullVersionName = "1.0.0")
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            var code = document.RootElement.GetProperty("debug").GetProperty("unlockCode").GetString();
            if (string.IsNullOrEmpty(code))
            {
                throw new InvalidDataException("the debug unlock code is empty");
            }

            return new AppServicesSettings(appId, feedbackInfo, fullVersionName, code);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or KeyNotFoundException or InvalidOperationException or InvalidDataException)
        {
            throw new InvalidOperationException($"The app services settings '{path}' could not be read: {e.Message}", e);
        }
    }
}
