using System.Numerics;
using EduTumbli.EduGames.Shadows.Animators;
using EduTumbli.EduGames.Shadows.Configs;
using EduTumbli.EduGames.Shadows.Services;
using EduTumbli.Shared.IdleBouncer;
using Galvor.Core.Asyncs;
using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Particles;
using Tumbli.Engine.Rendering;
using Tumbli.Engine.Tweening;

namespace EduTumbli.EduGames.Shadows.Controllers;

/// <summary>
/// The panel of slots the animals wait in: it slides onto the screen at the round's start, the
/// animals appear one slot after another, the rest wait in a queue; a slot whose animal was matched
/// takes the next from the queue, or shrinks away once the queue is empty.
/// </summary>
public sealed class ShadowsInventory : Behaviour
{
    private readonly Queue<ShadowsItemData> _queue = new();
    private readonly Dictionary<DraggableAnimal, int> _activeItems = [];
    private readonly HashSet<int> _activeSlotIndices = [];
    private readonly Dictionary<int, Vector3> _initialSlotScales = [];
    private readonly Dictionary<int, Tween> _slotTweens = [];
    private IInstantiator? _container;
    private ShadowsConfig? _config;
    private ShadowsAudioService? _audioService;
    private ParticleSystem? _hideParticle;
    private Vector3 _onscreenPos;
    private float _targetCloudScale = 1f;
    private ShadowsGameCamera? _camera;
    private bool _placed;

    /// <summary>The slots in order, each with its slot picture.</summary>
    public IReadOnlyList<Transform> Slots { get; set; } = [];

    public DraggableAnimal? ItemPrefab { get; set; }

    public InventoryPanelAnimator? PanelAnimator { get; set; }

    /// <summary>Where the panel waits before it slides in.</summary>
    public Transform? OffscreenPos { get; set; }

    public Vector3 OnscreenPosition => _onscreenPos;

    /// <summary>The animals still waiting for a slot.</summary>
    public int QueuedCount => _queue.Count;

    public IReadOnlyCollection<int> ActiveSlotIndices => _activeSlotIndices;

    /// <summary>The slot an animal sits in; none for one that is not in a slot.</summary>
    public int? SlotOf(DraggableAnimal item) => _activeItems.TryGetValue(item, out var slot) ? slot : null;

    public List<DraggableAnimal> GetActiveItems() => [.. _activeItems.Keys];

    public List<BounceAnimator> ActiveBouncers => [.. _activeItems.Keys];

    private ShadowsConfig Config => _config ?? throw new InvalidOperationException($"The inventory '{Name}' was not injected.");

    [Inject]
    public void Construct(IInstantiator container, ShadowsConfig config, ShadowsAudioService audioService)
    {
        _container = container ?? throw new ArgumentNullException(nameof(container));
        _config = config ?? throw new ArgumentNullException(nameof(config));
        _audioService = audioService ?? throw new ArgumentNullException(nameof(audioService));
    }

    public void Initialize(IReadOnlyList<ShadowsItemData> items, ShadowsGameCamera? cam, float targetCloudScale)
    {
        ArgumentNullException.ThrowIfNull(items);
        PlaceOffscreen();
        _queue.Clear();
        foreach (var item in items)
        {
            _queue.Enqueue(item);
        }

        (_camera, _targetCloudScale) = (cam, targetCloudScale);
        _activeItems.Clear();
        _activeSlotIndices.Clear();
    }

    public async Promise Show()
    {
        PlaceOffscreen();
        _audioService?.PlayShowInventorySound();
        if (PanelAnimator is not null)
        {
            await PanelAnimator.AnimateIn(_onscreenPos);
        }
        else
        {
            Transform.Position = _onscreenPos;
        }

        await SpawnInitialItems();
    }

    /// <summary>The slots still showing an animal shrink away; the panel stays.</summary>
    public Promise Hide()
    {
        _hideParticle?.Play();
        var started = false;
        foreach (var slot in _activeSlotIndices.ToList())
        {
            AnimateDisappear(slot).Forget();
            started = true;
        }

        return started ? Timeline.Delay(Config.SlotPoofDuration) : Promise.Yield();
    }

    public async Promise SpawnInitialItems()
    {
        for (var i = 0; i < Slots.Count; i++)
        {
            if (_queue.Count == 0)
            {
                continue;
            }

            await SpawnItemInSlot(i, _queue.Dequeue());
        }
    }

    public async Promise SpawnItemInSlot(int slotIndex, ShadowsItemData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var slot = Slots[slotIndex];
        StopSlotTween(slotIndex);
        if (_initialSlotScales.TryGetValue(slotIndex, out var scale))
        {
            slot.LocalScale = scale;
        }

        slot.SceneObject.SetActive(true);
        _activeSlotIndices.Add(slotIndex);
        var template = ItemPrefab ?? throw new InvalidOperationException($"The inventory '{Name}' has no animal template.");
        var item = _container is null ? SceneObject.Instantiate(template, slot) : _container.InstantiateTemplate(template, slot);
        item.Transform.LocalPosition = Vector3.Zero;
        item.SceneObject.Name = "Animal_" + data.Id;
        item.Initialize(data, _camera, slot.GetComponent<SpriteRenderer>(), _targetCloudScale);
        _activeItems[item] = slotIndex;
        _audioService?.PlayAnimalAppear();
        await item.Spawn();
    }

    /// <summary>A matched animal leaves its slot: the next animal takes it, or it shrinks away. An animal that is not in a slot changes nothing.</summary>
    public async Promise OnItemUsed(DraggableAnimal item)
    {
        if (!_activeItems.Remove(item, out var slot))
        {
            return;
        }

        if (_queue.Count == 0)
        {
            _activeSlotIndices.Remove(slot);
            AnimateDisappear(slot).Forget();
            return;
        }

        await SpawnItemInSlot(slot, _queue.Dequeue());
    }

    public Promise AnimateDisappear(int slotIndex)
    {
        var slot = Slots[slotIndex];
        slot.SceneObject.GetComponentInChildren<ParticleSystem>()?.Play();
        StopSlotTween(slotIndex);
        var tween = slot.DoScale(Vector3.Zero, Config.SlotPoofDuration).SetEase(Config.SlotPoofEase).SetLink(slot.SceneObject);
        _slotTweens[slotIndex] = tween;
        return tween.ToPromise();
    }

    protected override void OnCreated()
    {
        _hideParticle = SceneObject.GetComponentInChildren<ParticleSystem>(includeInactive: true);
        PlaceOffscreen();
    }

    protected override void OnDestroyed()
    {
        foreach (var tween in _slotTweens.Values)
        {
            tween.Kill();
        }

        base.OnDestroyed();
    }

    /// <summary>Once, at the start: the panel's place as built is its place on the screen; it waits off it.</summary>
    private void PlaceOffscreen()
    {
        if (_placed)
        {
            return;
        }

        _placed = true;
        _onscreenPos = Transform.Position;
        for (var i = 0; i < Slots.Count; i++)
        {
            _initialSlotScales[i] = Slots[i].LocalScale;
        }

        if (OffscreenPos is not null)
        {
            Transform.Position = OffscreenPos.Position;
        }
    }

    private void StopSlotTween(int slotIndex)
    {
        if (_slotTweens.Remove(slotIndex, out var tween))
        {
            tween.Kill();
        }
    }
}
