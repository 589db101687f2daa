/*
 * Describes a visit's customer; CustomerSpawner makes a new one for each spawn and later reads its
 * gender to find the right pool.
 */
namespace Forecourt.Game.Customers.Visits;

public enum GenderType { Male, Female }

/// <summary>Who a customer is, for one visit.</summary>
public sealed class CustomerData
{
    public string Id { get; } = Guid.NewGuid().ToString();
    public string? Name { get; set; }
    public GenderType Gender { get; set; }
    public int SkinIndex { get; set; }
    public float Budget { get; set; }
    public string? PreferredVehicleType { get; set; }
    public bool IsReturningCustomer { get; set; }
}
