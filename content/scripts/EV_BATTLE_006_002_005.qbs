# The lamp gallery: the gates drop, three shades rise out of the rail bed and a gunner fades in behind them. The way on
# opens when the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 80 on
set_chara_active 81 on
wait 1s
set_chara_active 82 on
set_chara_active 83 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_flag F0363 on
