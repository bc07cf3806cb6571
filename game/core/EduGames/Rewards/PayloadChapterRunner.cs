namespace EduTumbli.EduGames.Core;

/// <summary>A chapter that its scenario prepares with a typed payload before <see cref="BaseChapterRunner.Init"/>.</summary>
public abstract class PayloadChapterRunner<TPayload> : BaseChapterRunner
    where TPayload : ChapterArgs
{
    public TPayload? Payload { get; private set; }

    public void SetPayload(TPayload payload) => Payload = payload;
}
