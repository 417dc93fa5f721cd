/*
 * Wraps an array of brands, empty rather than null until filled.
 */
namespace RedaRuzaRavi;

public class BrandSet
{
    public Brand[] Brands = [];
}
