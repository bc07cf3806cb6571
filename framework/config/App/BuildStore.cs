namespace Galvor.Core.App;

/// <summary>The store a build is made for; its member names are also used as texts.</summary>
public enum BuildStore
{
    Unknown = 0,
    GooglePlay = 1,
    AppStore = 2,
    RuStore = 3,
    AppGallery = 4,
}
