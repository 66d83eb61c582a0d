# The heartwood: a lash bursts out of the floor, a wasp comes down between the trunks with a husk, a ram and a hound behind them;
# the walls grow shut until the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 40 on
set_chara_active 41 on
set_chara_active 42 on
wait 1.5s
set_chara_active 43 on
set_chara_active 44 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0436 on
