namespace Tamsel.Cooking.Mechanics.Timings;

// Kernels pop at the spawn point and jump; at the end the rest pop, the lid blasts off and a last burst flies out.
public sealed partial class FryPopcorn
{
    private const int RemainingPerPass = 3;
    private const float RemainingPassSeconds = 0.05f;
    private const float LeastShake = 0.01f;
    private const float ShakeGrowth = 0.04f;
    private const float BurstHeightShare = 0.3f;
    private const float PopHeightShare = 0.5f;

    private bool CanSpawn => _view is { PopcornTemplates.Count: > 0, SpawnPoint: not null };

    /// <summary>The last kernels, the lid's blast and the burst take some two seconds before the step ends.</summary>
    public override bool TellsEndNear => true;

    private async Task FinishSequenceAsync()
    {
        if (_view is not { } view)
            return;

        UnsubscribeBubbleEvents();
        view.BubbleProgress.Stop();
        SayEndNear();
        if (await SpawnAllRemainingAsync().WasCancelled())
            return;

        StopWarmEffect();
        if (await Wait.Seconds(Data.LidBlastDelay, _token).WasCancelled())
            return;

        if (view.Lid is { } lid)
        {
            Sounds.PopcornPopsClosedSound.Stop(this);
            Sounds.FryingLoopSound.Stop(this);
            lid.BlastOff(() => Sounds.LidOpenSound.Play());
            Sounds.FinalExplosionSound.Play(this);
            Sounds.PopcornPopsOpenSound.Play(this);
        }
        StartCelebrationJumping();
        if (await SpawnEndBurstAsync().WasCancelled())
            return;

        Common.AllFinishSound.Play(this);
        _state?.Transition(FryPopcornState.Done);
        InitDelay(Data.FinishDelay, InvokeEnding).Forget();
    }

    /// <summary>Up to <paramref name="count"/> kernels, until the machine holds all it is to hold.</summary>
    private void SpawnPopcorn(int count)
    {
        if (!CanSpawn || count <= 0)
            return;

        for (var turn = 0; turn < count && _spawnedCount < Data.TotalKernels; turn++)
        {
            if (CreateKernel(PopHeightShare) is not { } kernel)
                continue;

            kernel.Pop(1);
            _spawnedKernels.Add(kernel);
            _spawnedCount++;
            Sounds.KernelPopSound.Play(kernel);
            var fullness = Math.Clamp(_spawnedCount / (float)Math.Max(Data.TotalKernels, 1), 0, 1);
            _view!.Lid?.AddPressureShake(LeastShake + ShakeGrowth * fullness);
        }
    }

    private async Task SpawnAllRemainingAsync()
    {
        while (_spawnedCount < Data.TotalKernels)
        {
            var before = _spawnedCount;
            SpawnPopcorn(RemainingPerPass);
            if (_spawnedCount == before)
                return;

            await Wait.Seconds(RemainingPassSeconds, _token);
        }
    }

    /// <summary>At once, pass by pass, until all are out or a pass makes none.</summary>
    private void SpawnAll(int total)
    {
        while (_spawnedCount < total)
        {
            var before = _spawnedCount;
            SpawnPopcorn(total - _spawnedCount);
            if (_spawnedCount == before)
                return;
        }
    }

    /// <summary>Flies out of the open machine with more force; these neither count, nor sound, nor shake the lid.</summary>
    private async Task SpawnEndBurstAsync()
    {
        if (!CanSpawn)
            return;

        for (var index = 0; index < Data.EndBurstCount; index++)
        {
            if (CreateKernel(BurstHeightShare) is { } kernel)
            {
                kernel.Pop(Data.EndBurstForceMultiplier);
                _spawnedKernels.Add(kernel);
            }
            if (Data.EndBurstDelay > 0)
                await Wait.Seconds(Data.EndBurstDelay, _token);
        }
    }

    private void StartCelebrationJumping()
    {
        foreach (var kernel in _spawnedKernels)
            if (kernel.IsPopped && !kernel.IsCelebrating)
                kernel.StartCelebrationJump();
    }

    /// <summary>From a template picked at random, near the spawn point and turned any way; a lost template makes none.</summary>
    private PopcornKernel? CreateKernel(float heightShare)
    {
        var view = _view!;
        var template = Chance.Pick(view.PopcornTemplates);
        if (!template.IsAlive())
            return null;

        var spread = view.SpawnRandomOffset;
        var offset = new Vector3(
            Chance.Between(-spread, spread),
            Chance.Between(-spread * heightShare, spread * heightShare),
            0
        );
        var kernel = template.Instantiate(view.PopcornContainer);
        kernel.Node.Position = view.SpawnPoint!.Position + offset;
        kernel.Node.Rotation = Chance.Between(0f, 360f);
        return kernel;
    }
}
