using Tamsel.Engine.Slicing;

namespace Tamsel.Cooking.Mechanics.Cutting;

/// <summary>The current ingredient's lines, which of them is next, the cut itself and what it leaves.</summary>
public sealed class DragToCutStateManager
{
    private List<SlicePair> _slicePairs = [];
    private int _slicePairIndex;
    private DragToCutView? _view;
    private DragToCutMechanicsData _data = new();

    public event Action<DragToCutState>? OnStateChanged;

    /// <summary>A cut that leaves more lines on the ingredient.</summary>
    public event Action? OnCutAdvanced;

    /// <summary>The ingredient's last cut.</summary>
    public event Action? OnItemCutComplete;

    public DragToCutState CurrentState { get; private set; } = DragToCutState.Initializing;
    public int ItemIndex { get; private set; }

    public void Initialize(DragToCutView view, DragToCutMechanicsData data)
    {
        (_view, _data) = (view, data);
        ItemIndex = 0;
    }

    public void StoreSlicePairs(DragToCutItem item)
    {
        _slicePairs = item.GetAllSlicePairs();
        _slicePairIndex = 0;
    }

    public SlicePair? GetCurrentSlicePair() =>
        _slicePairIndex < _slicePairs.Count ? _slicePairs[_slicePairIndex] : null;

    /// <summary>False on the last line, which stays the current one.</summary>
    public bool TrySetNextSlicePair()
    {
        if (_slicePairIndex >= _slicePairs.Count - 1)
            return false;
        _slicePairIndex++;
        return true;
    }

    /// <summary>Cuts what is left of the ingredient, the one piece that lies still, along the whole line.</summary>
    /// <returns>The piece that was cut; null, and the state left at cutting, without a line or a piece.</returns>
    public Node? ExecuteCut()
    {
        SetCutting();
        if (GetCurrentSlicePair() is not { } line)
            return null;

        if (CutPieces.LastStill(_view!.Parts) is not { } piece)
            return null;

        var node = piece.Node;
        piece.Cut(line.A, line.B, _data.StraightCutThickness);
        return node;
    }

    /// <summary>Sends the cut-off pieces away, and leaves the rest still, to be cut next.</summary>
    public void HandleSliceResult(IReadOnlyList<Sliceable> pieces)
    {
        _view!.ApplyCutPhysics(pieces);
        _view.HideDashedLine();
        if (pieces is [.., var rest])
        {
            _view.SpawnCutParticles(rest.Node.Position);
            rest.Sliced += HandleSliceResult;
        }

        if (TrySetNextSlicePair())
        {
            SetIdle();
            OnCutAdvanced?.Invoke();
        }
        else
        {
            SetInitializing();
            OnItemCutComplete?.Invoke();
        }
    }

    public void AdvanceItem() => ItemIndex++;

    public bool CheckGameOver(int totalIngredients) => ItemIndex >= totalIngredients - 1;

    public void SetInitializing() => SetState(DragToCutState.Initializing);

    public void SetIdle() => SetState(DragToCutState.Idle);

    public void SetCutting() => SetState(DragToCutState.Cutting);

    public void SetState(DragToCutState state)
    {
        if (state == CurrentState)
            return;

        CurrentState = state;
        DragToCutLog.StateChanged(state);
        OnStateChanged?.Invoke(state);
    }
}
