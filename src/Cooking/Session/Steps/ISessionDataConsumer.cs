namespace Tamsel.Cooking.Session;

/// <summary>A component anywhere in a step's template, active or not, that wants the choices of earlier steps.</summary>
public interface ISessionDataConsumer
{
    void InjectSessionData(MechanicSessionData sessionData);
}
