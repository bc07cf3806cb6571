/*
 * Reports the cross-promotion's events through the shared analytics facade, adding the parameters
 * to the report that each Report call returns. The offer mode and the link source are sent as
 * their enum member names, so renaming a member changes the value that gets reported.
 */
using Galvor.Analytics;
using Galvor.Core.App;

namespace Galvor.Bootstrap.Dialogs.CrossPromo;

/// <summary>The cross-promotion's analytics events; every parameter is text.</summary>
public static class CrossPromoAnalytics
{
    public const string ShowAppsEvent = "CrossPromo.ShowApps";
    public const string ShowOfferEvent = "CrossPromo.ShowOffer";
    public const string OpenUrlEvent = "CrossPromo.OpenUrl";
    public const string BuildStoreParam = "BuildStore";
    public const string ModeParam = "Mode";
    public const string SourceParam = "Source";
    public const string AppIdParam = "AppId";

    public static void ReportShowApps(BuildStore buildStore) =>
        GalvorAnalytics.facade.Report(ShowAppsEvent).AddParam(BuildStoreParam, buildStore.ToString());

    public static void ReportShowOffer(BuildStore buildStore, CrossPromoAnalyticsOfferMode mode) =>
        GalvorAnalytics.facade.Report(ShowOfferEvent).AddParam(BuildStoreParam, buildStore.ToString()).AddParam(ModeParam, mode.ToString());

    /// <summary>
    /// A null app id is sent as the empty text, so the event carries its AppId parameter either
    /// way.
    /// </summary>
    public static void ReportOpenUrl(BuildStore buildStore, CrossPromoAnalyticsOpenUrlSource source, string appId) =>
        GalvorAnalytics.facade.Report(OpenUrlEvent)
            .AddParam(BuildStoreParam, buildStore.ToString())
            .AddParam(SourceParam, source.ToString())
            .AddParam(AppIdParam, appId ?? string.Empty);
}
