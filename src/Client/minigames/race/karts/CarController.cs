/*
 * Runs one kart through a race in two rhythms: frame updates settle throttle and steering, and
 * physics steps ease the visible body towards the rail that PathFollower moves along the lane. In
 * a match SetPaths must come before the kart starts, because adding the KartLink there changes
 * lane. Whoever drives, Throttle writes the follower's speed and Move passes an allowed turn to
 * ChangeLane. Finish sets playerFinished, which halts the follower, the race clock and the link's
 * corrections.
 */
namespace Glimmerock.Minigames.Race.Karts;

/// <summary>
/// A kart: its speed, its lane, and what it touches. The player drives the own one. The computer drives the other, except in
/// a match, where <see cref="KartLink"/> replays the other player's actions on it.
/// </summary>
public sealed class CarController : Component
{
    const float inputDelayAux = 0.3f, DeaccelerationSpeed = 5, AccelerationSpeed = 2;

    // A track may pass under the goal's arch long before its end.
    const float GoalReach = 20;

    /// <summary>
    /// Having a sensor widens Move's dead zone and lengthens its pause even when tilt steering is
    /// switched off.
    /// </summary>
    readonly bool supportsGyroscope = PlatformServices.Current.MotionSensor is not null;
    Road? road;
    KartLink? link;
    bool usingGyroscope, raceStarted, playerFinished;
    float inputDelay = inputDelayAux, Acceleration, StartMaxSpeed, placementImageAmountToMovePerMeter;

    /// <summary>Each is also the name of a parameter of the kart's animator.</summary>
    public enum CarAnimations { Idle, TurnRight, TurnLeft, Spin, Hit, Win, Ride }

    public required PathFollower myPathFollower { get; init; }
    public required SceneObject CarGraphicsTransform { get; init; }

    /// <summary>The model that a spin turns.</summary>
    public required SceneObject Kart { get; init; }
    public required MeshRenderer CarSkinnedMesh { get; init; }
    public required MeshRenderer DriverSkinnedMesh { get; init; }
    public required Animator _Animator { get; init; }
    public required StartCamera? StartupAnimationCamera { get; init; }
    public required Image PlacementSkin { get; init; }
    public required Graphic PlacementSkinParent { get; init; }
    public required Label coinsText { get; init; }
    public required bool IsOpponent { get; init; }

    public RacingPath currentPathSelected { get; set; }

    /// <summary>How fast it gains speed.</summary>
    public float Speed { get; private set; } = 5;
    public float MaxSpeed { get; set; } = 20;
    public bool immune { get; set; }
    public bool canDeaccelerate { get; set; } = true;
    public bool CanMoveLeft { get; set; } = true;
    public bool CanMoveRight { get; set; } = true;
    /// <summary>
    /// The throttle's last state, which Throttle compares with the new one to report changes only.
    /// On the opponent's kart in a match, KartLink writes it and it is the input itself.
    /// </summary>
    public bool bAccelerate { get; set; }
    public int timeToGoalInFixedFrames { get; private set; }
    public int CoinsGrabbed { get; private set; }

    RacingMinigameGameplayManager RM => field ??= this.GetInParents<RacingMinigameGameplayManager>()!;

    static MinigameInputManager InputMinigame => MinigameInputManager.Singleton!;

    public float GetDistanceTravelled() => myPathFollower.distanceTravelled;

    public bool PlayerFinishedRace() => playerFinished;

    public float GetStartMaxSpeed() => StartMaxSpeed;

    public void SetPlacementImageAmountToMovePerMeter(float amount) => placementImageAmountToMovePerMeter = amount;

    public void UseGyroscope(bool use) => usingGyroscope = use;

    public void StartCamAnimation() => StartupAnimationCamera?.Enabled = false;

    public void DoKartSpeedUp() => playAudio(eRacingSound.FA_Speed_Up);

    public GeneratePathExample LaneOf(RacingPath lane) => road!.Lane(lane);

    public void SetPaths(Road lanes)
    {
        road = lanes;
        UpdatePath();
    }

    /// <summary>
    /// With setMaxSpeed only the cap changes; without it the same number becomes both the rate of
    /// gain and the current speed.
    /// </summary>
    public void SetSpeed(float speed, bool setMaxSpeed = false)
    {
        if (setMaxSpeed)
            MaxSpeed = speed;
        else
            Speed = myPathFollower.speed = speed;
    }

    public void StartRace()
    {
        DoCarAnimation(CarAnimations.Ride);
        raceStarted = true;
    }

    public void SetCarColor()
    {
        var stored = CarSelectionManager.StoredSkin;
        // In a match the skin is the participant's, so the link must exist by now. Otherwise the
        // comparison with IsOpponent flips the filter: with red stored, the player gets red and
        // the computer anything but red.
        var skin = link is not null ? RM.GetCarSkins().First(entry => entry.Car == link.Player.CarSkin)
            : Rng.Pick([.. RM.GetCarSkins().Where(entry => entry.Car == stored != IsOpponent)]);
        (CarSkinnedMesh.Material, DriverSkinnedMesh.Material, PlacementSkinParent.Color) = (skin.carMaterial,
            skin.driverMaterial, skin.carColor);
        PlacementSkin.Sprite = link?.Player.playerSprite ?? PlacementSkin.Sprite;
    }

    /// <summary>
    /// Steers one lane to the side of <paramref name="x"/>. The pause before the next turn starts even when this one is refused.
    /// </summary>
    public void Move(float x)
    {
        if (x == 0 || (supportsGyroscope && MathF.Abs(x) < 0.3f))
            return;

        inputDelay = inputDelayAux + (supportsGyroscope ? 0.15f : 0);
        // Must precede ChangeLane: on reaching the middle lane, the follower reads lastPath to
        // know from which side the kart came.
        myPathFollower.lastPath = currentPathSelected;
        RacingPath? next = (currentPathSelected, x < 0) switch
        {
            (RacingPath.Right, true) when CanMoveLeft => RacingPath.Mid,
            (RacingPath.Mid, true) when CanMoveLeft => RacingPath.Left,
            (RacingPath.Mid, false) when CanMoveRight => RacingPath.Right,
            (RacingPath.Left, false) when CanMoveLeft && CanMoveRight => RacingPath.Mid,
            _ => null,
        };
        if (next is null)
            return;

        // Only a turn that was allowed is reported, so the other side never replays a refused one.
        link?.Report(x < 0 ? RacingActions.TurnLeft : RacingActions.TurnRight);
        DoCarAnimation(x < 0 ? CarAnimations.TurnLeft : CarAnimations.TurnRight);
        ChangeLane(next.Value);
    }

    public void ChangeLane(RacingPath lane)
    {
        // Set first, because both calls below read it to find the new lane.
        currentPathSelected = lane;
        myPathFollower.OnPathChanged();
        UpdatePath();
    }

    public void DoCarAnimation(CarAnimations animation)
    {
        if (animation is CarAnimations.Idle or CarAnimations.Win or CarAnimations.Ride)
        {
            // All three flags are written each time, so the state being left is cleared: Ride sets
            // Win and Idle to false.
            foreach (var flag in (ReadOnlySpan<CarAnimations>)[CarAnimations.Win, CarAnimations.Idle, CarAnimations.Ride])
                _Animator.SetFlag($"{flag}", flag == animation);
            return;
        }

        _Animator.SetTrigger($"{animation}");
        if (animation == CarAnimations.Spin)
            Spin();
    }

    /// <summary>Bound to the kart's volume.</summary>
    public void Touch(BoxVolume other)
    {
        // The goal counts once, after the start, and only within the last GoalReach of the lane:
        // on a lane 500 long, beyond 480. Either kart removes a coin, but only the player's adds
        // to the count.
        if (other.Owner.Tag == Tags.PowerUp && other.Get<RacingPowerUp>() is { } item)
        {
            item.carThatPickedUp = this;
            item.EnablePowerup();
        }
        else if (other.Owner.Tag == Tags.Goal && raceStarted && !playerFinished
            && GetDistanceTravelled() > myPathFollower.pathCreator!.pathCreator.Length - GoalReach)
        {
            Finish();
        }
        else if (other.Owner.Tag == Tags.Coin)
        {
            other.Owner.Destroy();
            playAudio(eRacingSound.FA_Collect_Coin_1_1);
            if (!IsOpponent)
                coinsText.Text = $"{++CoinsGrabbed:00}";
        }
    }

    protected override void OnCreated() => StartMaxSpeed = MaxSpeed;

    protected override void OnStarted()
    {
        UseGyroscope(KeyValueStore.Device.GetInt("Tilt") == 1);
        // SetCarColor looks at this link, so in a match it has to run after this step to get the
        // participant's skin.
        if (RM.IsMultiplayerMatch)
            link = Owner.Add(new KartLink(this, RM));
    }

    protected override void OnUpdate()
    {
        if (!raceStarted)
        {
            (CarGraphicsTransform.Position, CarGraphicsTransform.Rotation) = (myPathFollower.Owner.Position,
                myPathFollower.Owner.Rotation);
            return;
        }

        PlacementSkinParent.Box.AnchoredPosition = new Vector2(GetDistanceTravelled() * placementImageAmountToMovePerMeter, 0);
        if (!IsOpponent)
            DriveByHand();
        else if (link is null)
            DriveByComputer();
        else
            Throttle(bAccelerate);
    }

    protected override void OnPhysicsStep()
    {
        if (!raceStarted)
            return;

        // Counts physics steps, not seconds, and stops at the finish; KartLink sends the count as
        // the race time.
        timeToGoalInFixedFrames += playerFinished ? 0 : 1;
        var (body, rail) = (CarGraphicsTransform, myPathFollower.Owner);
        // The share of the gap closed per step grows with speed, but position is capped at 0.12.
        // At speed 3 both use 0.1; at 20 rotation uses about 0.67 and position 0.12. At 1 or
        // below, 0.04 still lets the body catch up.
        var t = myPathFollower.speed > 1 ? myPathFollower.speed / 30 : 0.04f;
        body.Position = Maths.Lerp(body.Position, rail.Position, MathF.Min(t, 0.12f));
        body.Rotation = Quaternion.Slerp(body.Rotation, rail.Rotation, Maths.Clamp01(t));
    }

    void DriveByHand()
    {
        inputDelay -= Clock.DeltaTime;
        Throttle(InputMinigame.PrimaryButton);
        // The pause holds back steering only; the throttle is read every frame. A missing or
        // exactly zero tilt falls back to the ordinary horizontal input.
        if (inputDelay < 0)
            Move(supportsGyroscope && usingGyroscope
                && PlatformServices.Current.MotionSensor?.Acceleration.X is { } tilt and not 0
                ? tilt
                : InputMinigame.GetHorizontal());
    }

    /// <summary>With both sides free the draw is -1 or 0, so the computer only ever steers left.</summary>
    void DriveByComputer()
    {
        Throttle(true);
        // The draw is made per frame, so turns come more often at a higher frame rate. Move drops
        // a 0.
        if (Rng.Range(0, 100) == 1)
            Move(Rng.Range(CanMoveLeft ? -1 : 1, CanMoveRight ? 1 : -1));
    }

    void Throttle(bool isOpen)
    {
        var (follower, time) = (myPathFollower, Clock.DeltaTime);
        // Over the cap the speed is cut at once and nothing else happens this frame: at a cap of
        // 20, 20.3 becomes 20. With the throttle closed, a higher speed fades gradually instead.
        if (isOpen && follower.speed > MaxSpeed)
        {
            follower.speed = MaxSpeed;
            return;
        }

        // The kart coasts at its present speed, and bAccelerate stays as it was, so no stop is
        // reported.
        if (!isOpen && !canDeaccelerate)
            return;

        // Compared before bAccelerate is overwritten, so holding the button sends one message, not
        // one per frame.
        if (bAccelerate != isOpen)
            link?.Report(isOpen ? RacingActions.Accelerate : RacingActions.Stop);
        bAccelerate = isOpen;

        if (isOpen)
        {
            // Climbs from 0 to 1 in half a second and scales the gain: with Speed at 5, a
            // half-built 0.5 adds 2.5 per second. It drains at half that pace, so a brief release
            // keeps part of it.
            Acceleration = MathF.Min(1, Acceleration + (time * AccelerationSpeed));
            follower.speed += time * Speed * Acceleration;
        }
        else if (follower.speed <= 0)
        {
            // The subtraction below can overshoot: 0.05 less 0.1 leaves -0.05, which the next
            // closed call sets to 0 here.
            follower.speed = 0;
        }
        else
        {
            follower.speed -= time * DeaccelerationSpeed;
            Acceleration = MathF.Max(0, Acceleration - time);
        }
    }

    void Finish()
    {
        DoCarAnimation(CarAnimations.Win);
        playerFinished = true;
        if (link is not null)
            link.ReportFinish();
        else if (IsOpponent)
            RM.OpponentWon();
        else
            RM.PlayerWon(CoinsGrabbed);
    }

    /// <summary>A whole turn with a wobble at its end. One that begins during another starts from straight again.</summary>
    void Spin()
    {
        playAudio(eRacingSound.FA_Wrong_Way_1_2);
        Tween.StopAll(Kart);
        Kart.LocalRotation = Quaternion.Identity;
        Tween Turn(float degrees, float seconds) => Kart.TweenTurnBy(new Vector3(0, degrees, 0), seconds, Ease.Linear);
        // 375 - 30 + 15 is 360, so the kart ends facing as it began, after 0.6 seconds.
        Turn(375, 0.5f).Then(() => Turn(-30, 0.05f).Then(() => Turn(15, 0.05f)));
    }

    void UpdatePath() => myPathFollower.pathCreator = LaneOf(currentPathSelected);

    void playAudio(eRacingSound sound) => RacingSound.Play(this, sound);
}
