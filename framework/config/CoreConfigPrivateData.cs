namespace Galvor.Core.Config;

/// <summary>The private configuration shipped with the app and never fetched: time-out, backend access and feedback routing.</summary>
[Serializable]
public sealed class CoreConfigPrivateData
{
    public CommonData common = new();
    public BackendData backend = new();
    public FeedbackData feedback = new();

    [Serializable]
    public sealed class CommonData
    {
        /// <summary>Seconds: the time-out of every configuration, identity and backend request.</summary>
        public int requestTimeout = 5;
    }

    [Serializable]
    public sealed class BackendData
    {
        public string apiUrl = string.Empty;

        /// <summary>The app's identifier at the backend; also the subject of feedback.</summary>
        public string appId = string.Empty;

        /// <summary>The app's secret at the backend; never logged.</summary>
        public string appSecretKey = string.Empty;
    }

    [Serializable]
    public sealed class FeedbackData
    {
        /// <summary>The routing text put at the head of every feedback comment.</summary>
        public string info = string.Empty;
    }
}
