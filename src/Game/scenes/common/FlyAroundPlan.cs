namespace ToyDrive.Game;

/// <summary>
/// The numbers of one free-steering game's opening fly-around: the rig it starts from (pivot pitch in
/// degrees, boom end local z), the hold, the orbit and the close-in (seconds, and rates per second of
/// the boom end, the pitch and the yaw), and the rig that driving starts from.
/// </summary>
public sealed record FlyAroundPlan(
    float StartPitch, float StartBoom,
    float HoldTime,
    float OrbitTime, float OrbitBoomRate, float OrbitPitchRate, float OrbitYawRate,
    float CloseTime, float CloseBoomRate, float ClosePitchRate,
    float EndPitch, float EndBoom);
