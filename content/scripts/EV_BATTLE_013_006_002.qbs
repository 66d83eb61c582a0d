# The ice shelf: the wasps drop off the seracs over a burner squad, and the walls close until the last falls.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 52 on
set_chara_active 53 on
wait 1s
set_chara_active 50 on
set_chara_active 51 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
