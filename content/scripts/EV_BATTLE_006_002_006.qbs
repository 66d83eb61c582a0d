# The cage drop: the gates drop in the dark, two shades rise, a gunner fades in and a burrower breaks out between them.
# The way down opens when the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 92 on
set_chara_active 93 on
wait 1s
set_chara_active 94 on
set_chara_active 95 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
