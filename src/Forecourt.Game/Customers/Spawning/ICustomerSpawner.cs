using Forecourt.Game.Customers.Visits;

namespace Forecourt.Game.Customers.Spawning;

/// <summary>Where customers come from and go back to. A spawn that fails logs why and gives null.</summary>
public interface ICustomerSpawner
{
    CustomerAgent? SpawnBuyer();
    CustomerAgent? SpawnSeller();
    List<CustomerAgent?> SpawnNBuyers(int count);
    List<CustomerAgent?> SpawnNSellers(int count);
    void ReturnCustomer(CustomerAgent? customer);
    List<CustomerAgent> GetActiveCustomers();
}
