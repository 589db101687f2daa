namespace Forecourt.Game.Workshop.Bays;

/// <summary>The kind of a workshop bay. The numbers go into saves.</summary>
public enum ParkingArea { DetailingBay, MechanicBay }
