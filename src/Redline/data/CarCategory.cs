/// <summary>The kinds of sounds on the car-sounds board.</summary>
public enum CarCategory
{
    Ambulance = 0,
    CarCrashSound = 1,
    CarHorn = 2,
    ElectricCar = 3,
    EngineCar = 4,
    EngineTruck = 5,
    Motorbike = 6,
    Police = 7,
}
