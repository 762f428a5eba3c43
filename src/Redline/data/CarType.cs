/// <summary>The car ids; the saved unlocked-car list stores these numbers.</summary>
public enum CarType
{
    Bolide = 0,
    Camaro = 1,
    Laferarri = 2,
    LamAven = 3,
    Lykan = 4,
    Mclaren = 5,
    Tesla = 6,
    R8 = 7,
    Sian = 8,
    Veneno = 9,
    VenenoRs = 10,
    Bugatti = 11,
    Ferrari = 12,
    Lambor = 13,
}
