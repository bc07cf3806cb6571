namespace Galvor.Feedback;

/// <summary>Where the support request goes and the action it names.</summary>
public static class ServiceConstants
{
    /// <summary>The default endpoint of the support service; a setting of the sender overrides it.</summary>
    public const string url = "https://support.invalid/InformationCenterIntegration";

    public const string addCommentsAction = "#InformationCenterIntegration_1_0_0_1:addComments";
}
