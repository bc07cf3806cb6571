using Galvor.Core.App;

namespace Galvor.InAppReview;

/// <summary>One review entry: the build configuration and platform it is for, the app's store page, and whether the in-app sheet may be tried.</summary>
[Serializable]
public sealed class InAppReviewUrl
{
    public InAppReviewUrl(string configurationName, RuntimePlatform runtimePlatform, string appUrl = "", bool allowInAppReview = true)
    {
        ConfigurationName = configurationName ?? string.Empty;
        RuntimePlatform = runtimePlatform;
        AppUrl = appUrl ?? string.Empty;
        AllowInAppReview = allowInAppReview;
    }

    public string ConfigurationName { get; set; }

    public string AppUrl { get; set; }

    public bool AllowInAppReview { get; set; }

    public RuntimePlatform RuntimePlatform { get; set; }
}
