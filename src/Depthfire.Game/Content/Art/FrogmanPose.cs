namespace Depthfire.Game.Content.Art;

/// <summary>Body tilt and limb directions of one frogman pose, in degrees: 0 points forward (left), 90 up, 270 down.</summary>
internal readonly record struct FrogmanPose(
    float Tilt, float UpperArmFront, float ForearmFront, float UpperArmBack, float ForearmBack,
    float ThighFront, float ShinFront, float ThighBack, float ShinBack);
