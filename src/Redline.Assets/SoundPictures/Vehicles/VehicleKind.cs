/*
 * Selects the body painter and the design length in Vehicles.
 */
namespace Redline.Assets;

internal enum VehicleKind { Supercar, Saloon, Suv, Pickup, Van, BoxAmbulance, Semi, DumpTruck, SportBike, Cruiser, DirtBike, Scooter, NakedBike }
