namespace Redline.Assets.Sound;

/// <summary>What a clip is for; clips of one kind share a loudness, so the mixer can set one volume per kind.</summary>
public enum SoundKind { Ui, Effect, Music, Horn, Start, Idle, SpeedUp, Board }
