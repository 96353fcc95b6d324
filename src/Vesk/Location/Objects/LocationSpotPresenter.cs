using Vesk.App.View;
using Vesk.Foundation;
using Vesk.Models.Characters;
using Vesk.World.Spots;

namespace Vesk.Location.Objects;

/// <summary>
/// The presenter of one lore spot: the player's first unread entry shows its banner and reads it; a small
/// spot then dissolves, a large one stays and keeps marking the player inside.
/// </summary>
public sealed class LocationSpotPresenter : VeskPresenter
{
    private readonly QoSignalEmitter _dissolveSignal = new(false);
    private readonly Func<CharacterModel?> _playerCharacter;
    private readonly Action<string>? _showBanner;
    private Spot? _spot;
    private bool _largeSpotExpectSpawn;

    public LocationSpotPresenter(Spot spot, Func<CharacterModel?> playerCharacter, Action<string>? showBanner)
    {
        _spot = spot;
        _playerCharacter = playerCharacter;
        _showBanner = showBanner;
    }

    public QoSignal DissolveSignal => _dissolveSignal;

    public void MarkSpawn() => _largeSpotExpectSpawn = true;

    public void OnSpotEntered(CharacterModel characterModel)
    {
        if (characterModel != _playerCharacter())
        {
            return;
        }

        characterModel.EnterSpot();
        if (_spot == null || _spot.IsRead)
        {
            return;
        }

        var isLarge = _spot.Description.IsLarge;
        if (isLarge && _largeSpotExpectSpawn)
        {
            _largeSpotExpectSpawn = false;
            return;
        }

        _showBanner?.Invoke(_spot.Text);
        _spot.Read();
        if (!isLarge)
        {
            _spot = null;
            _dissolveSignal.Emit();
        }
    }

    public void OnSpotExited(CharacterModel characterModel)
    {
        if (characterModel == _playerCharacter())
        {
            characterModel.LeaveSpot();
        }
    }
}
