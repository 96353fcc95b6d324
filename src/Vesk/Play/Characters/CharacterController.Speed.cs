using Vesk.Models.Characters;
using Vesk.Models.Resources;

namespace Vesk.Play.Characters;

public partial class CharacterController
{
    private SpeedStats? _speedStats;

    /// <summary>
    /// The stats a character's speed is made of, found once: a character's stats are fixed when it is made.
    /// Read as <see cref="CharacterModel.MoveSpeedModifier"/> and <see cref="CharacterModel.MaxSpeed"/> read
    /// them, to the bit; a character without them is asked through the model, which reports the fault.
    /// </summary>
    private sealed class SpeedStats
    {
        private readonly CharacterModel _model;
        private readonly IResource? _moveSpeed;
        private readonly IResource? _speed;
        private readonly IResource? _stealth;
        private readonly IResource? _poison;
        private readonly int _poisonCritical;
        private readonly bool _found;

        public SpeedStats(CharacterModel model)
        {
            _model = model;
            var stats = model.Stats;
            stats.TryGet("move_speed", out _moveSpeed);
            stats.TryGet("speed", out _speed);
            stats.TryGet("stealth_mode", out _stealth);
            stats.TryGet("poison", out _poison);
            var critical = _poison == null || model.StatsCritical.TryGetValue("poison", out _poisonCritical);
            _found = _moveSpeed != null && _speed != null && critical;
        }

        public float MoveSpeedModifier()
        {
            if (!_found)
            {
                return _model.MoveSpeedModifier;
            }

            var modifier = _speed!.Amount / 100;
            if (_stealth != null && _stealth.Amount > 0)
            {
                modifier *= 0.3f;
            }

            if (_poison != null && _poison.Amount >= _poisonCritical)
            {
                modifier *= 0.4f;
            }

            return (float)modifier;
        }

        public float MaxSpeed(float modifier) => _found ? (float)_moveSpeed!.Amount * modifier : _model.MaxSpeed;
    }
}
