using Tamsel.Cooking.Session;
using Tamsel.Engine.Physics;

namespace Tamsel.Cooking.Mechanics.Mixing;

/// <summary>The soup step's timings, distances, sorting orders and layers, shared by all its parts.</summary>
public static class SoupConstants
{
    /// <summary>The pot's picture grows in for so long, in seconds.</summary>
    public const float s_vesselScaleDuration = 0.3f;
    public const float s_itemScaleDuration = 0.2f;

    /// <summary>Between two pieces as they are laid out, in milliseconds.</summary>
    public const int s_itemSpawnDelay = 20;
    public const float s_shelfAppearDuration = 0.4f;

    /// <summary>Before the first icon pops in, and between two icons.</summary>
    public const float s_shelfRequestDelay = 0.1f;

    /// <summary>How long one icon takes to pop in.</summary>
    public const float s_shelfRequestInterval = 0.2f;
    public const float s_itemMoveDuration = 0.3f;

    /// <summary>From the end sound to the picture and the end of the step.</summary>
    public const float s_finishDelay = 1;

    /// <summary>From the shelf's leaving to the start of the stirring.</summary>
    public const float s_mixingStartDelay = 0.5f;
    public const float s_mixingMovementTime = 3;
    public const float s_mixingMergingTime = 3;
    public const float s_mixingFinishTime = 7;

    /// <summary>The spread of the pieces, as a share of the spawn area's scale.</summary>
    public const float s_spawnAreaXScale = 0.15f;
    public const float s_spawnAreaYScale = 0.1f;

    /// <summary>A piece in the pot that drifts farther than this from its middle is brought back.</summary>
    public const float s_vesselDistanceThreshold = 4.5f;

    /// <summary>A piece let go farther than this from the pot's middle is drawn in, to so far from it.</summary>
    public const float s_itemPlacementDistance = 3.2f;
    public const float s_itemPlacementOffset = 1.5f;

    public const float s_shelfHeight3Items = 2.32f;
    public const float s_shelfWidth4Items = 4.04f;

    /// <summary>How a piece floats in the pot.</summary>
    public const float s_itemDrag = 3;
    public const float s_itemMass = 1;

    public const int s_draggedItemSortOrder = 18;
    public const int s_potItemSortOrder = 3;

    /// <summary>The depth term of a grip, so that a carried piece is drawn before all else.</summary>
    public const float s_dragZPosition = -6;

    /// <summary>The result lies so much nearer than the pot.</summary>
    public const float s_resultZOffset = -0.01f;

    public const int s_defaultLayer = 0;

    /// <summary>Pieces in the pot lie here, where no finger finds them.</summary>
    public const int s_ignoreRaycastLayer = Colliders.UntouchableLayer;

    /// <summary>What the picture of the pot shows.</summary>
    public const int s_snapshotLayer = ICookable.SNAPSHOTS;
}
