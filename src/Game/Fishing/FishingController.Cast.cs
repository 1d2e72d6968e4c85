/// <summary>The phases of a cast: the pose, the throw, the flight time-out, the landing, the draw and the catch.</summary>
public sealed partial class FishingController
{
    // The catch panel waits for two things: its second after the catch, and the fish in the inventory.
    private FishData? caughtFish;
    /// <summary>
    /// A copy taken at the catch: a new cast may start before the panel is shown, and its draw
    /// overwrites currentWeightFish.
    /// </summary>
    private float caughtWeight;
    private bool catchPanelDue;
    private bool catchLanded;
    private bool catchAccepted;

    /// <summary>Starts a cast from the start button; a press while one runs does nothing.</summary>
    public void StartFishing()
    {
        // The two flags cover different stretches: isStartFishingAnimationActive the pose before
        // the throw, isFishing everything from the throw to the end of the cast.
        if (isFishing || isStartFishingAnimationActive) return;
        // Without a rod in use there is nothing to draw with: say so instead of casting.
        if (fishingRodManager?.currentRod == null)
        {
            Log.Warning("[FishingController] Удочка не выбрана; заброс отменён.");
            fishingUI?.ShowMessage(NO_ROD_MESSAGE);
            return;
        }
        isStartFishingAnimationActive = true;
        var animator = PlayerOneController.instance?.AnimatorPlayer;
        if (animator != null)
        {
            animator.SetBool(AnimatorNames.IsFishing, true);
            animator.SetTrigger(AnimatorNames.FishingCastTrigger);
        }
        Invoke(nameof(StartFishingContinue), CAST_SECONDS);
    }

    /// <summary>
    /// Runs by name after the pose delay. It hands over from the pose flag to isFishing within one
    /// call, so there is no gap in which StartFishing would accept another press.
    /// </summary>
    public void StartFishingContinue()
    {
        if (isFishing) return;
        isBobberInWater = false;
        isFishing = true;
        isWaitingForMiniGame = false;
        isStartFishingAnimationActive = false;
        fishingAudioController?.PlaySoundRodCast();
        // Holds until FishingComplete or FishingCancel calls SetDefaultSpeed, so a cast has to end
        // through one of them.
        PlayerOneController.instance?.SetMoveAndSprintSpeed(1f);
        ThrowBobber();
    }

    public void ThrowBobber()
    {
        isBobberThrowing = true;
        fishingBobberThrowPoint = fishingRodManager?.fishingBobberThrowPoint;
        fishingLineTip = fishingRodManager?.fishingLineTip;
        bobberRb = currentBobber?.GetComponent<Rigidbody>();
        if (currentBobber != null && fishingBobberThrowPoint != null)
        {
            // The body is kinematic while it is placed, so physics does not interfere with the
            // move; it must be released again before the impulse, which a kinematic body would
            // ignore.
            if (bobberRb != null) bobberRb.IsKinematic = true;
            currentBobber.Transform.Position = fishingBobberThrowPoint.Position;
            currentBobber.Transform.Rotation = Quaternion.Identity;
            currentBobber.SetActive(true);
            if (bobberRb != null)
            {
                bobberRb.IsKinematic = false;
                // Tilts the throw upwards: a level forward of (0, 0, 1) becomes (0, 0.5, 1), about
                // 27 degrees above the horizon. Normalising it leaves the strength to throwForce
                // alone.
                var direction = fishingBobberThrowPoint.Forward + new Vector3(0f, 0.5f, 0f);
                direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
                bobberRb.AddForce(direction * throwForce, ForceMode.Impulse);
            }
        }
        else Log.Warning("[FishingController] Нет поплавка или точки заброса; поплавок не брошен.");
        if (lineRenderer != null)
        {
            lineRenderer.PositionCount = 2;
            UpdateFishingLine();
            lineRenderer.Enabled = true;
        }
        // The timer is armed even when no bobber could be thrown. isBobberThrowing is true then as
        // well, so HandleBobberTimeout can still end such a cast.
        hasBobberTimedOut = false;
        bobberTimeoutTimer = bobberTimeout;
        fishingRodManager?.HideBobberOnBelt();
    }

    /// <summary>The bobber entered water: it stops, splashes, and the wait before the bite begins.</summary>
    public void OnBobberHitWater()
    {
        isBobberInWater = true;
        if (bobberRb != null)
        {
            bobberRb.IsKinematic = true;
            bobberRb.Velocity = Vector3.Zero;
            bobberRb.AngularVelocity = Vector3.Zero;
        }
        fishingAudioController?.PlaySoundDropInWater();
        // Together with isFishing and isBobberInWater this is what StartMiniGame demands before it
        // draws a fish.
        isWaitingForMiniGame = true;
        waitAfterWaterTimer = waitAfterHitWater;
    }

    private void HandleBobberTimeout()
    {
        if (!isBobberThrowing || !isFishing) return;
        hasBobberTimedOut = true;
        isBobberInWater = false;
        isBobberThrowing = false;
        isWaitingForMiniGame = false;
        if (currentBobber != null) currentBobber.SetActive(false);
        if (lineRenderer != null) lineRenderer.Enabled = false;
        fishingRodManager?.ShowBobberOnBelt();
        Log.Info("[FishingController] Поплавок не попал в воду за " + Seconds(bobberTimeout) + " с; заброс отменён.");
        fishingUI?.ShowMessage(NEED_WATER_MESSAGE);
        isFishing = false;
        FishingCancel();
    }

    private void StartMiniGame()
    {
        if (!isFishing || !isBobberInWater || !isWaitingForMiniGame) return;
        // Cleared first, so a second call for the same bite returns at the check above and draws
        // no other fish.
        isWaitingForMiniGame = false;
        var rod = fishingRodManager?.currentRod;
        // Biome and area are fixed here, so among these arguments only the time and the rod vary
        // between casts. A missing catalogue or rod gives null and ends the cast like an empty
        // draw.
        currentTargetFish = fishDatabase != null && rod != null
            ? fishDatabase.GetRandomFish(BiomeType.Ocean, AreaType.Shallow, currentTime, rod, out currentWeightFish)
            : null;
        if (currentTargetFish == null)
        {
            // Without a catalogue or a rod GetRandomFish is not called and its out argument is not
            // written, so the weight of an earlier fish would remain.
            currentWeightFish = 0f;
            Log.Warning("[FishingController] Рыба не выбрана: подходящих рыб нет; заброс окончен.");
            HideBobber();
            FishingCancel();
            return;
        }
        fishingAudioController?.PlaySoundBellCatch();
        var bobber = currentBobber?.GetComponent<Bobber>();
        if (bobber != null && bobber.HasLanded && !bobber.IsBiting()) bobber.StartBite();
        if (fishingMiniGame != null) fishingMiniGame.StartMiniGame();
        else
        {
            Log.Warning("[FishingController] Нет мини-игры; рыба поймана сразу.");
            FishCatched();
        }
    }

    /// <summary>The tap game was won: the fish flies from the bobber to the character.</summary>
    public void FishCatched()
    {
        if (!isFishing || currentTargetFish == null) return;
        var fish = currentTargetFish;
        // The record and weight are set aside and the three panel flags reset before anything can
        // call FishingComplete, which happens within this method when there is no flight.
        caughtFish = fish;
        caughtWeight = currentWeightFish;
        catchPanelDue = false;
        catchLanded = false;
        catchAccepted = false;
        var start = currentBobber != null ? currentBobber.Transform.Position : Transform.Position;
        bool flying = false;
        if (fish.prefab != null)
        {
            var model = Scene.Instantiate(fish.prefab, start, Quaternion.Identity);
            var flight = model.GetComponent<FishThrowAnimation>();
            if (flight != null)
            {
                flight.bobberTransform = currentBobber?.Transform;
                flight.playerFeetTransform = fishingRodManager?.Transform;
                // PlayAnimation reads both positions at once, so it has to come before HideBobber
                // resets the bobber. isFishing stays true during the flight, which blocks a new
                // cast until the fish lands.
                flight.PlayAnimation(FishingComplete);
                flying = true;
            }
        }
        HideBobber();
        // The delay runs independently of the flight, which takes about 1 s, or about 1.5 s with
        // the wait and the bounce. Either may finish first.
        Invoke(nameof(ShowPanelCatchedFish), CATCH_PANEL_DELAY);
        if (!flying) FishingComplete();
    }

    /// <summary>The tap game was given up: the bobber comes back and the character walks at its own speed.</summary>
    public void FishLost()
    {
        if (!isFishing) return;
        HideBobber();
        FishingCancel();
    }

    private void ShowPanelCatchedFish()
    {
        catchPanelDue = true;
        TryShowCatchPanel();
    }

    // Only a fish the inventory took is shown as caught; a refused one is lost without a panel.
    private void TryShowCatchPanel()
    {
        // Called both by the timer and by the landing; the first call returns here and the second
        // goes on.
        if (!catchPanelDue || !catchLanded || caughtFish == null) return;
        if (catchAccepted)
        {
            fishingUI?.ShowPanelCatchedFish(caughtFish, caughtWeight);
            fishingAudioController?.PlaySoundGetFish();
        }
        // Cleared for a refused fish too, so a later call finds nothing left to show.
        caughtFish = null;
    }

    private void HideBobber()
    {
        if (currentBobber != null) currentBobber.SetActive(false);
        isBobberInWater = false;
        isBobberThrowing = false;
        // Set although no time-out took place; ThrowBobber clears it for the next cast.
        hasBobberTimedOut = true;
        if (lineRenderer != null) lineRenderer.Enabled = false;
        fishingRodManager?.ShowBobberOnBelt();
        currentBobber?.GetComponent<Bobber>()?.ResetBobber();
    }

    /// <summary>The caught fish arrived: into the inventory, and the cast ends.</summary>
    public void FishingComplete()
    {
        isFishing = false;
        isBobberThrowing = false;
        isBobberInWater = false;
        isWaitingForMiniGame = false;
        hasBobberTimedOut = true;
        if (currentBobber != null) currentBobber.SetActive(false);
        if (lineRenderer != null) lineRenderer.Enabled = false;

        // Stays empty when there is no fish or no inventory, so an empty uid stands for "nothing
        // stored" in the steps below.
        string uid = string.Empty;
        var fish = currentTargetFish;
        if (fish != null && playerInventory != null) uid = playerInventory.AddItem(ItemType.Fish, fish.fishID, 1, currentWeightFish);
        else if (playerInventory == null) Log.Warning("[FishingController] Нет инвентаря; рыба не сохранена.");
        // Both flags must be set before TryShowCatchPanel: if the delay has already passed, that
        // call decides on the panel and then forgets the fish.
        catchLanded = true;
        catchAccepted = uid.Length > 0;
        TryShowCatchPanel();

        ClearCastPose();
        PlayerOneController.instance?.SetDefaultSpeed();
        // A fish already held is not replaced by the new catch. With an empty uid the call changes
        // nothing, since it equals the current one.
        if (currentFishUId.Length == 0) SelectCurrentFish(uid);
        Log.Info("[FishingController] Улов получен: " + (fish?.fishID ?? "?") + (uid.Length > 0 ? "." : ", но инвентарь его не принял."));
    }

    /// <summary>Ends a cast without a catch; the callers put the bobber away first.</summary>
    public void FishingCancel()
    {
        // Both flags are cleared, so StartFishing accepts a press again whichever stage the cast
        // had reached.
        isFishing = false;
        isStartFishingAnimationActive = false;
        ClearCastPose();
        PlayerOneController.instance?.SetDefaultSpeed();
        Log.Info("[FishingController] Заброс отменён.");
    }

    private static void ClearCastPose()
    {
        var animator = PlayerOneController.instance?.AnimatorPlayer;
        if (animator == null) return;
        animator.SetBool(AnimatorNames.FishingCatchParameter, false);
        animator.SetBool(AnimatorNames.IsFishing, false);
    }
}
