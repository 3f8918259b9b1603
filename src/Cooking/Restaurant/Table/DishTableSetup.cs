/*
 * Builds one plate for each dish of the restaurant and then changes those plates as the download
 * and the cooking go on. Init comes first, then FillListCookedDishes, which sets the dishes and
 * their order, then CreateDishes, which adds to both the plate list and the badge list. The plate
 * list belongs to the caller and is shared with other parts of the table, while the badge list is
 * kept here and drives the download display. AnimationReplace is a timed sequence that turns a
 * grey dish into a cooked one and reports when it can be lifted.
 */
using Tamsel.Cooking.Data;
using Tamsel.Cooking.Services;

namespace Tamsel.Cooking.Restaurant;

/// <summary>Makes the plates of a restaurant's dishes, keeps their badges, and unveils the dish just cooked.</summary>
public sealed class DishTableSetup : Component
{
    public const float REPLACE_ANIM_DURATION = 0.5f;
    public const int CDN_STATUS_DELAY_MS = 100;
    public const float CDN_LOADED_STATUS_DELAY = 0.4f;
    public const string SHADOW_NAME = "Shadow";

    private const float GrowSeconds = 0.5f;

    /// <summary>
    /// In the order the plates were made. It is emptied by ClearStatuses and not by ClearTable, so
    /// it can hold badges of destroyed plates, and the loops over it check IsAlive.
    /// </summary>
    private readonly List<DishStatus> _dishStatusList = [];
    /// <summary>
    /// Holds the type of every dish preview, cooked or not, despite its name. CreateDishes makes
    /// its plates from this list.
    /// </summary>
    private readonly List<DishType> _cookedDishTypes = [];

    [Authored]
    private TableDishPlate _dishPlatePrefab = null!;

    /// <summary>A plate whose dish is a rig that plays.</summary>
    [Authored]
    private TableDishPlate _animatedDishPlatePrefab = null!;

    /// <summary>Where new plates are made: under a canvas, so that each is a part of the table and not a screen.</summary>
    [Authored]
    private Node _plateHolder = null!;

    [Authored]
    private ParticleEmitter _replaceEffect = null!;

    [Authored]
    private SoundEvent? _replaceSound;

    /// <summary>
    /// Replaced in Init by the caller's own list. Plates must be added to and cleared from that
    /// same instance, or the other holders would no longer see the table's changes.
    /// </summary>
    private List<TableDishPlate> _createdPlates = [];
    private DishManifest _dishManifest = null!;
    private DishTextureLoader _textureLoader = null!;
    private DishPool _pool = null!;
    private DishManager _dishManager = null!;

    /// <summary>The dish just cooked has taken its place, and can be lifted.</summary>
    public event Action<TableDish> OnAnimationReplaceEnd = _ => { };

    public CharScenePackData CharScenePackData { get; private set; } = null!;

    internal void Init(
        CharScenePackData data,
        List<TableDishPlate> createdPlates,
        DishManifest manifest,
        DishPool pool,
        DishTextureLoader textureLoader,
        DishManager dishManager
    ) =>
        (CharScenePackData, _createdPlates, _dishManifest, _pool, _textureLoader, _dishManager) = (
            data,
            createdPlates,
            manifest,
            pool,
            textureLoader,
            dishManager
        );

    /// <summary>The table's dishes in the restaurant's order, cooked or not.</summary>
    public void FillListCookedDishes()
    {
        _cookedDishTypes.Clear();
        _cookedDishTypes.AddRange(CharScenePackData.DishPreviews.Select(preview => preview.Type));
    }

    /// <summary>0 for a dish that is not on the table.</summary>
    public int GetIndexCurrentDish(DishType type) => Math.Max(0, _cookedDishTypes.IndexOf(type));

    public void ClearStatuses() => _dishStatusList.Clear();

    /// <summary>
    /// Looks at the last badge only, and is false for an empty table. SetTableDishLoading reaches
    /// that badge among its first two, so this soon turns false once the spinning has begun.
    /// </summary>
    public bool IsReadyToLoad() => _dishStatusList is [.., { Status: CdnStatus.ReadyToLoad }];

    /// <summary>
    /// Adds to the lists without emptying them, so a table laid anew needs ClearTable and
    /// ClearStatuses beforehand. With no types filled in, it makes nothing.
    /// </summary>
    public void CreateDishes(CharScenePackData data)
    {
        var template = data.UseDishAnimations ? _animatedDishPlatePrefab : _dishPlatePrefab;
        foreach (var type in _cookedDishTypes)
            CreateDish(
                type,
                template,
                data.GetTableIconOffset(type),
                data.GetTableIconOffsetX(type),
                data.UseDishAnimations
            );
    }

    public void ClearTable()
    {
        foreach (var plate in _createdPlates)
            plate.Node.Destroy();
        _createdPlates.Clear();
    }

    /// <summary>Dishes are in colour while they wait for their download; then those not cooked turn grey.</summary>
    public void SetTableDishStatus(CdnStatus status)
    {
        foreach (var badge in _dishStatusList.Where(badge => badge.IsAlive()))
        {
            var dish = badge.Dish;
            // A cooked dish, or a status other than Loaded, changes at once and in colour. An
            // uncooked dish whose download is done goes on to the fade below.
            if (status != CdnStatus.Loaded || dish.Type.IsCooked)
            {
                badge.SetStatus(status);
                dish.Decolorer.Color();
                continue;
            }
            // The delay is the length of each of two fades, the spinner's and then the disc's, so
            // the badge becomes Loaded after about 0.8 seconds, while the dish starts turning grey
            // right away.
            badge.SetStatus(status, CDN_LOADED_STATUS_DELAY);
            dish.Decolorer.Decolor(hasDuration: true);
        }
    }

    /// <summary>Sets the badges spinning one after another, beginning with the two to the left of the first.</summary>
    public async Task SetTableDishLoading(CancellationToken token)
    {
        // With five dishes the order is 3, 4, 0, 1, 2, counting from 0. With two or fewer it is
        // simply the list's own order.
        foreach (var badge in _dishStatusList.TakeLast(2).Concat(_dishStatusList.SkipLast(2)))
        {
            // Checked before each badge, so a cancelled run leaves the remaining badges alone.
            // Those already spinning stay so until another status is set.
            if (token.IsCancellationRequested)
                return;
            if (!badge.IsAlive())
                continue;

            badge.SetStatus(CdnStatus.Loading);
            badge.Dish.Decolorer.Color();
            // 100 milliseconds become 0.1 seconds between one badge and the next.
            await Wait.Seconds(CDN_STATUS_DELAY_MS / 1000f, token).WasCancelled();
        }
    }

    /// <summary>The picture or rig of a cooked dish, which from now on can be fed.</summary>
    public void SetDishAsCooked(TableDish dish, object? visual, float scale)
    {
        switch (visual)
        {
            case Sprite picture:
                dish.SetDishAsCooked(picture, scale, CharScenePackData.DishTilt);
                break;
            case RigData skeleton:
                dish.SetDishAsCooked(skeleton, scale);
                break;
            // Null lands here too. The dish is then left as it was, with only a warning, though
            // its pool is still ensured below.
            default:
                Log.Warning("Unsupported visual type in SetDishAsCooked");
                break;
        }
        _pool.EnsurePoolCreated(dish);
    }

    public void SetDishAsCooked(TableDish dish, object? visual) =>
        SetDishAsCooked(dish, visual, CharScenePackData.GetCookedDishScale(dish.Type));

    private void CreateDish(DishType type, TableDishPlate template, float offset, float offsetX, bool useDishAnimations)
    {
        var (room, plate) = (CharScenePackData, template.Instantiate(_plateHolder));
        var dish = plate.Dish;
        plate.AdjustCanvasOrder(room.TableDishLayerOffset);
        plate.Node.LocalScale = Vector2.One;
        (plate.Node.Name, dish.Node.Name) = ($"{type}Plate", $"{type}");
        // Both prefabs must carry a badge, since later loops read each entry of this list without
        // a null check.
        _dishStatusList.Add(dish.DishStatus!);
        dish.SetType(type);
        dish.SetOffset(offset, offsetX);
        var removePlate = room.RemoveTablePlate || room.GetRemovePlate(type);
        plate.ShadowImage.Node.Name = SHADOW_NAME;
        // The plate is removed if the room or the dish asks for it, but SetShadow has the last
        // word. Its answer is used when the plate's look is set below, so the shadow must come
        // first.
        removePlate = plate.SetShadow(room.GetDishShadow(type), removePlate);

        // The same flag chose the prefab in CreateDishes, so the configuration and the kind of
        // plate agree.
        IDishIconConfiguration icon = useDishAnimations
            ? new SkeletonDishIconConfiguration(room.GetTableIconSkeleton(type), room, _dishManager)
            : new SpriteDishIconConfiguration(room.GetTableIcon(type), room, _dishManager, _textureLoader.Sprites);
        icon.Setup(type, plate);

        if (useDishAnimations)
            plate.SetDishAnimation(room.CustomTablePlate, room.GetTableIconSkeleton(type), removePlate);
        else
            plate.SetDishSkin(room.CustomTablePlate, room.GetTableIcon(type), removePlate);

        if (type.IsUnseenIn(_dishManifest))
        {
            dish.DishStatus!.SetNewIconStatus(true);
            dish.Node.Add<DishVisibilityEngagementTracker>().Init(_dishManifest);
        }
        // Added in the order of the types, which keeps the shared list in the restaurant's order.
        _createdPlates.Add(plate);
    }

    /// <summary>The grey dish just cooked shrinks away, and grows back as the child made it.</summary>
    public async Task AnimationReplace(TableDish cookedDish, float delay, DishType type, CancellationToken token)
    {
        // A dish is unveiled once, not on every later visit.
        ControllerProgressData.GetInstance().CanReplaceDish = false;
        // Locked for the whole sequence and released only at its end, so the dish cannot be picked
        // up while it is being swapped.
        cookedDish.IsInteractable = false;
        cookedDish.SetEligibility(false);
        await Wait.Seconds(delay, token);

        var room = CharScenePackData;
        // The plate may be null if the dish has none among its parents; the shadow and the
        // arranging are then skipped, and the dish is still unveiled.
        var (scale, plate) = (room.GetCookedDishScale(type), cookedDish.Node.GetInParents<TableDishPlate>());
        // Neither shrinking tween is awaited. The wait of the same length below holds the swap
        // back until the dish has reached scale 0.
        _ = cookedDish.Node.Scale(0, REPLACE_ANIM_DURATION).Eased(Ease.InSine);
        plate?.ShadowImage.Node.Scale(0, REPLACE_ANIM_DURATION).Eased(Ease.InSine);
        await Wait.Seconds(REPLACE_ANIM_DURATION, token);

        var picture = _textureLoader.Sprites.GetValueOrDefault($"{type}");
        cookedDish.SetCanMake(true);
        cookedDish.Decolorer.Color();
        // A ready icon comes first, then the child's picture, then the rig. If the room asks for a
        // ready icon but has none, the picture is not tried: the visual is null and the dish is
        // only marked as cooked.
        object? visual =
            room.ShouldUseReadyIcon(type) ? room.GetReadyIcon(type)
            : picture is not null ? picture
            : room.GetTableIconSkeleton(type);
        if (visual is not null)
            SetDishAsCooked(cookedDish, visual, scale);
        else
            cookedDish.MarkAsCooked(scale);
        plate?.Arrange(
            scale,
            new Vector2(room.GetTableIconOffsetX(type), room.GetTableIconOffset(type)),
            room.GetDishShadowOffset(type)
        );
        // Starts while the dish is still at scale 0, so the effect and the sound go with its
        // growth.
        Celebrate(cookedDish);
        plate?.ShadowImage.Node.Scale(1, GrowSeconds).Eased(Ease.OutBack);
        await cookedDish.Node.Scale(scale, GrowSeconds).Eased(Ease.OutBack).Until(token);
        // Set before the event, so that listeners find the dish ready to be lifted. With the delay
        // of 1 second from DishIconLook, this comes about 2 seconds after the start.
        cookedDish.IsInteractable = true;
        OnAnimationReplaceEnd(cookedDish);
    }

    private void Celebrate(TableDish dish)
    {
        _replaceEffect.Spawn(dish.Node.Position);
        _replaceSound.Play(this);
    }
}
