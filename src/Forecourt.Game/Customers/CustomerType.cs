namespace Forecourt.Game.Customers;

/// <summary>A buyer comes to the dealership for a car; a seller offers one at the market.</summary>
public enum CustomerType { Buyer, Seller }
