namespace Galvor.Core.Config;

/// <summary>The core configuration: the remote file's JSON object, and the configuration embedded in the app.</summary>
[Serializable]
public sealed class CoreConfigData
{
    public AuthData auth = new();
    public KvCloudData kvCloud = new();

    /// <summary>The sign-in section, handed to the sign-in dialogs.</summary>
    [Serializable]
    public sealed class AuthData
    {
        public string[] providers = [];
        public string registrationUrl = string.Empty;
        public string resetPasswordUrl = string.Empty;
    }

    [Serializable]
    public sealed class KvCloudData
    {
        /// <summary>The address of a key-value web service.</summary>
        public string url = string.Empty;
    }
}
