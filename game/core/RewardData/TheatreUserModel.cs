namespace EduTumbli.PlayerData.RewardData;

/// <summary>The seen theatre plays by id; the record's array is only the stored form.</summary>
public sealed class TheatreUserModel : IdStatusModel<TheatreUserData, TheatreStatusData, TheatreStatus>
{
    public bool IsTheatreViewed(string id) => StatusOf(id) == TheatreStatus.Viewed;

    public void ViewTheatre(string id)
    {
        Item(id).Status = TheatreStatus.Viewed;
        Save();
    }

    protected override TheatreStatusData Create(string id) => new(id);

    protected override TheatreStatusData[] Stored(TheatreUserData record) => record.Theatres;

    protected override void Store(TheatreUserData record, TheatreStatusData[] entries) => record.Theatres = entries;
}
