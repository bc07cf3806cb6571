using Tumbli.Engine.Core;
using Tumbli.Engine.Particles;

namespace EduTumbli.Theatre;

/// <summary>A piece of dress a character puts on or takes off (a hat, a bow), with a puff of sparkles either way.</summary>
public sealed class Costume : Behaviour
{
    /// <summary>The object that draws the costume.</summary>
    public SceneObject? CostumeObject { get; set; }

    public ParticleSystem? Particles { get; set; }

    public void Show() => Put(true);

    public void Hide() => Put(false);

    private void Put(bool on)
    {
        CostumeObject?.SetActive(on);
        Particles?.Play();
    }
}

/// <summary>Takes every costume off at once and brings out what stood hidden behind them.</summary>
public sealed class CostumeHider : Behaviour
{
    public List<Costume> Costumes { get; } = [];

    public List<SceneObject> ShowParts { get; } = [];

    public void HideCostume()
    {
        foreach (var costume in Costumes)
        {
            costume.Hide();
        }

        foreach (var part in ShowParts)
        {
            part.SetActive(true);
        }
    }
}
