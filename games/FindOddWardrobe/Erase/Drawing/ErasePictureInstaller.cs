using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Animation;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Audio;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing.Signals;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Meshes;
using EduTumbli.EduGames.FindOddWardrobe.Erase.Scripts;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.FindOddWardrobe.Erase.Drawing;

/// <summary>
/// What a scene with an erase picture binds: its two signals, the picture and its idle bouncer, the
/// rub sound on its source, the particle root as "ParticlesRoot" and the erase particle factory as "Erase".
/// </summary>
public sealed class ErasePictureInstaller(ErasePicture picture, IdleBouncerErasePicture bouncer, EraseAudioSettings audioSettings, AudioSource audioSource, Transform particlesRoot) : Installer
{
    public override void InstallBindings()
    {
        Container.DeclareSignal<PictureErasedSignal>().OptionalSubscriber();
        Container.DeclareSignal<EraseInputSignal>().OptionalSubscriber();
        Container.BindInstance(picture);
        Container.BindInstance(bouncer);
        Container.Bind<EraseAudioService>().AsSingle().WithArguments(audioSettings, audioSource);
        Container.Bind<Transform>().WithId(ParticleFactory.RootId).FromInstance(particlesRoot);
        Container.Bind<ParticleFactory>().WithId(ParticleFactory.Id).AsSingle();
    }
}
